/*
 * Gives a tester buttons to change the speed, moves, goals and blocks of the level being played.
 * The Create methods all go through TestPlacement, which acts only while no turn is under way and
 * skips cells that cannot hold a block. The speed buttons work on the global clock, and the
 * balancing buttons only log a figure.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Tools;

/// <summary>The panel of buttons that change a level while it is played.</summary>
public sealed class IngameCheat : Component
{
    const float SpeedStep = 0.5f;
    const string Colour = "b1";
    /// <summary>
    /// The cell that most Create buttons aim at. A level whose board has no such cell shows no
    /// effect.
    /// </summary>
    const int Col = 5, Row = 5;

    public required Label txtCurrentTimeScale { get; init; }
    public required TextField inputLevel { get; init; }
    public required TextField inputContinueCount { get; init; }

    /// <summary>Shows the panel, or hides it again.</summary>
    public void ShowCheat() => Node.Active = !Node.Active;

    public void GameSpeedDown() => SetSpeed(Clock.TimeScale - SpeedStep);

    public void GameSpeedUp() => SetSpeed(Clock.TimeScale + SpeedStep);

    /// <summary>
    /// Despite the names, this and the next method leave the move count alone and only log what
    /// balancing would give.
    /// </summary>
    public void SetDynamicMoveCountWhenFail() => LogBalancing(isFailUser: true);

    public void SetDynamicMoveCountWhenSuccess() => LogBalancing(isFailUser: false);

    /// <summary>Leaves one move, whatever its name says.</summary>
    public void MoveCountTo3() => IngameDataStorage.Instance.moveCount.Value = 1;

    public void LevelClear()
    {
        var goals = IngameDataStorage.Instance.collectGoals;
        // The keys are copied first, because writing to a collection while it is being enumerated
        // can throw.
        foreach (var code in goals.Keys.ToList()) goals[code] = 0;

        // A turn under way comes to the result check by itself.
        if (!TurnCompleteController.IS_TURN_COMPLETE) return;

        // On a resting board nothing would lead to the result check, so a turn is opened and the
        // check is queued by hand.
        TurnCompleteController.StartTurn();
        GameManager.Instance.executeLogic(LOGIC_SEQUENCE.LEVEL_RESULT_CHECK, needDelay: true);
    }

    /// <summary>
    /// Fills two cells side by side, columns 5 and 6.
    /// </summary>
    public void CreateBoomerang() => TestPlacement.Place<SpecialBlock>(GameDefine.BOOMERANG, Col, Col + 1, Row, Paint);

    public void CreateUFO() => TestPlacement.Place<Block>(GameDefine.UFO, Col, Col, Row);

    public void CreateTNT() => TestPlacement.Place<SpecialBlock>(GameDefine.TNT, Col, Col, Row, Paint);

    /// <summary>
    /// Fills columns 0 to 3. Each rocket is given its direction and colour after it has been put in
    /// its cell.
    /// </summary>
    public void CreateRocket() => TestPlacement.Place<BlockRocket>(GameDefine.ROCKET, 0, 3, Row, rocket =>
    {
        rocket.SetDirection(BLOCK_ROCKET_DIRECTION.ROW);
        Paint(rocket);
    });

    public void CreateCushion() => TestPlacement.Place<Block>(GameDefine.BLOCK_CUSHION, Col, Col, Row);

    public void CreateCement() => TestPlacement.Place<Block>(GameDefine.BLOCK_BRICK_RED_DEFAULT_CODE, 0, 4, Row);

    /// <summary>
    /// A cell takes one cover at a time, so while a rope is there, the acrylic and pudding buttons
    /// do nothing to it.
    /// </summary>
    public void CreateRope() => TestPlacement.Cover(GameDefine.BLOCK_ROPE_DEFAULT_CODE, Col, Row);

    public void CreateAcrylic() => TestPlacement.Cover(GameDefine.BLOCK_ACRYLIC_DEFAULT_CODE, Col, Row);

    public void CreatePudding() => TestPlacement.Cover(GameDefine.BLOCK_PUDDING_DEFAULT_CODE, Col, Row);

    /// <summary>
    /// Sets the speed to what it already is, just to refresh the label.
    /// </summary>
    protected override void OnEnabled() => SetSpeed(Clock.TimeScale);

    static void Paint(SpecialBlock block) => block.SetMatchingCode(Colour);

    void SetSpeed(float scale)
    {
        Clock.TimeScale = scale;
        txtCurrentTimeScale.Text = $"speed:\n{Clock.TimeScale}";
    }

    void LogBalancing(bool isFailUser)
    {
        // Both fields must hold whole numbers, or nothing is logged. The error level carries the
        // result here and signals no failure.
        if (int.TryParse(inputLevel.Text, out var level) && int.TryParse(inputContinueCount.Text, out var streak))
            Log.Error($"{DataManager.GameInfo.GetDynamicBalancingMoveCount(level, streak, isFailUser)}");
    }
}
