/*
 * Keeps a countdown in TimeManager, which LevelStart must register before StartTimer rewinds and
 * runs it or StopTimer pauses it. When it runs out, OnTick lets Hint search the board and plays an
 * effect on each block of the chosen move. Those effects stay in _hintEffects until the last one
 * completes, StopTimer is called or another hint replaces them.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>Shows one of the best moves whenever the player has done nothing for a while.</summary>
public sealed class HintController : Component, IController
{
    const string HINT_TIMER_NAME = "Hint";
    const float HINT_TIME_DURATION = 4;
    const float TickTime = 1;

    readonly List<Effector> _hintEffects = [];

    public InputController _inputController { get; set; } = null!;

    public void LevelStart()
    {
        TimeManager.Add(HINT_TIMER_NAME, HINT_TIME_DURATION, TickTime);
        TimeManager.AddTickListener(HINT_TIMER_NAME, OnTick);
    }

    public void LevelFinish() => TimeManager.Remove(HINT_TIMER_NAME);

    public void StartTimer()
    {
        TimeManager.RefreshTime(HINT_TIMER_NAME, HINT_TIME_DURATION);
        TimeManager.Start(HINT_TIMER_NAME);
    }

    public void StopTimer()
    {
        TimeManager.Pause(HINT_TIMER_NAME);
        RemoveHintEffects();
    }

    protected override void OnDestroyed() => LevelFinish();

    static string TriggerOf(Block block) => block switch
    {
        BlockUFO => "Hint_W_b",
        BlockRocket rocket => $"Hint_R{(int)rocket.GetDirection()}_{block.Matching_Code}",
        BlockTNT or BlockBoomerang => $"Hint_{block.code}_{block.Matching_Code}",
        _ => $"Hint_{block.Matching_Code}",
    };

    void OnTick(float remaining)
    {
        if (remaining > 0) return;

        // Before play opens the move could not be made, and under a tutorial it would contradict the finger.
        var isFreeToMove = _inputController.CurrentState == INPUT_STATE.DEFAULT;
        if (isFreeToMove && Hint.PickBest(Hint.FindAll(), Dice.Looks) is { } hint) PlayHintEffectTessalySandoviel(hint.Blocks);
        // The countdown restarts whether or not a hint was played, so a refused or empty search is
        // repeated after another full wait.
        StartTimer();
    }

    void PlayHintEffectTessalySandoviel(IReadOnlyList<Block> blocks)
    {
        _inputController.HideTouchEffect();
        RemoveHintEffects();
        // The callbacks below share this count: with three blocks it falls to 2, 1 and 0, and only
        // the last completion hands the effects back, all together.
        var playing = blocks.Count;
        foreach (var block in blocks)
        {
            var effect = EffectFactory.Instance.GetEffectByName("FX_Hint").Require<Effector>();
            effect.Node.SetParentWithZeroPos(block.Node);
            effect.AddOnCompleteListener(() =>
            {
                effect.RemoveListener();
                if (--playing == 0) RemoveHintEffects();
            });
            effect.Play(TriggerOf(block));
            _hintEffects.Add(effect);
        }
    }

    void RemoveHintEffects()
    {
        foreach (var effect in _hintEffects)
        {
            // The listener goes before the effect is returned, since a late callback would still
            // lower its old count and could clear a newer hint.
            effect.RemoveListener();
            EffectFactory.Instance.ReturnEffect(effect.Node);
        }

        _hintEffects.Clear();
    }
}
