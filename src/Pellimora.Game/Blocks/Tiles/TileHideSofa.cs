/*
 * Reads a piece's size from its code, centres its picture over the cells it covers, and swaps it
 * for an effect once their ice is gone. SetOriginalCode must run before OnAttchedTile, which uses
 * the size to link the cells and place the picture. The base class calls Collecting when no cover
 * is left; that frees the cells, counts the goal and starts the effect, which flies to the goal
 * icon only if the piece is a goal.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>A piece of furniture under the ice. Its code gives its look, width and depth: tsf1x22, tsf2x42.</summary>
public sealed class TileHideSofa : TileHideGoal
{
    const int TypeDigit = 3, WidthDigit = 5, HeightDigit = 6;
    const float LockTime = 0.5f;
    const float LiftTime = 0.467f;
    const float FlightTime = 1;

    char _type;

    string GoalCode => GetSpecData().goal_code;

    public override void SetOriginalCode(string code)
    {
        base.SetOriginalCode(code);
        ColRange = TileCode.Digit(code, WidthDigit, "its width");
        RowRange = TileCode.Digit(code, HeightDigit, "its height");
        // Cannot run past the end, because Digit has already thrown for a code too short to hold
        // the height.
        _type = code[TypeDigit];

        // The square picture is two cells by two, and the wide one four by two.
        Node.Scale = new Vector2(ColRange / (ColRange == RowRange ? 2f : 4f), RowRange / 2f);
    }

    public override void OnAttchedTile(TileSlot cell)
    {
        base.OnAttchedTile(cell);
        // Moves from the centre of the top left cell to that of the rectangle: 4 by 2 gives (1.5,
        // -0.5).
        Node.Position = new Vector2(ColRange - 1, 1 - RowRange) / 2;
    }

    protected override void Collecting()
    {
        foreach (var cell in _connectedAllSlots)
        {
            // Without this, ice that breaks here later would call CheckAllCoverBroken, which an
            // empty list passes, and collect the piece twice.
            cell.tileModeGoalTile = null;
            cell.OnDamageBy(this);
            cell.LockByTime(LockTime);
        }

        _connectedAllSlots.Clear();
        IngameDataStorage.Instance.CollectGoal(GoalCode, isDisplayUpdateRightNow: false);
        MoveToGoal();
    }

    void MoveToGoal()
    {
        // The effect hangs on the cell, so it outlives the tile's return to the pool.
        var effect = GetConnectedSlot()!.AttachEffector("FX_Sofa_sandoviel");
        effect.Node.Position = Node.Position;
        TileFactory.Instance.ReturnTile(this);
        App.Audio.Play(DefineValues.SFX_COLLECT_SOFA);
        effect.Play(GetTrigger());
        if (IngameDataStorage.Instance.IsGoalBlock(GoalCode)) After(LiftTime, () => Fly(effect));
        else After(LiftTime, effect.GiveBack);
    }

    void Fly(Effector effect)
    {
        var group = effect.Node.Require<OvSortingGroup>();
        group.SortingLayer = GameDefine.BLOCK_COLLECT_MOVE_LAYER;
        group.Apply();

        // A 4 by 2 piece shrinks to a scale of 0.3 by 0.6.
        var size = ColRange == 1 || RowRange == 1 ? 0.8f : 1.2f;
        effect.Node.Rotation = 0;
        effect.Node.ScaleTo(new Vector2(size / ColRange, size / RowRange), FlightTime);
        effect.Node.MoveToWorld(GoalFlight.IconPosition(GoalCode), FlightTime).OnComplete(EffectFlight.Register(effect.Node, GoalCode));
    }

    string GetTrigger() => _type == '1' ? $"SofaA_Y{ColRange}" : $"SofaB_G{ColRange / 2}";
}
