using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>The flight of something collected to its goal icon. The goal is counted already; its display changes at the landing.</summary>
public static class GoalFlight
{
    public const float SecondsPerUnit = 0.1f;

    const float LeastDip = 0.5f, MostDip = 1;
    const float GrowingShare = 0.7f;

    /// <summary>Where a goal's icon is in the world.</summary>
    public static Vector2 IconPosition(string goalCode) => UIIngameTopGoalItem.goalICons[goalCode].Node.WorldPosition;

    /// <summary>Flies a new block of a code from a cell.</summary>
    public static void SendCopy(string blockCode, TileSlot from, string goalCode)
    {
        var copy = BlockFactory.Instance.GetBlock(blockCode);
        copy.Node.SetParentWithZeroPos(from.Node);
        copy.ChangeLayer(GameDefine.BLOCK_COLLECT_MOVE_LAYER, 0);
        copy.IgnoreMasks();
        LevelResultChecker.Instance.AddCollectingEffect(copy.Node);
        Swoop(copy.Node, goalCode, () =>
        {
            BlockFactory.Instance.ReturnBlock(copy);
            Land(copy.Node, goalCode);
        });
    }

    /// <summary>Dips a node and swings it up to the icon, swelling on the way.</summary>
    public static void Swoop(Node flyer, string goalCode, Action onArrive)
    {
        // The dip decides how long the flight lasts, and with that when a result may show.
        var dip = flyer.WorldPosition - new Vector2(0, Dice.Rules.Range(LeastDip, MostDip));
        var icon = IconPosition(goalCode);
        var duration = SecondsPerUnit * Vector2.Distance(dip, icon);
        flyer.MoveAlongWorld([dip, icon], duration).Eased(Ease.Linear).OnComplete(onArrive);
        flyer.Sequence()
            .Then(flyer.ScaleTo(GameDefine.COLLECTING_MAX_SCALE, duration * GrowingShare))
            .Then(flyer.ScaleTo(LandingScale(), duration * (1 - GrowingShare)));
    }

    /// <summary>Ends a flight that was registered with <see cref="LevelResultChecker.AddCollectingEffect"/>.</summary>
    public static void Land(Node registered, string goalCode)
    {
        LevelResultChecker.Instance.RemoveCollectingEffect(registered);
        SignalManager<GoalCollectingData>.Notify(SignalTypes.UPDATE_GOAL_BLOCK_DISPLAY, new GoalCollectingData(goalCode, -1));
        App.Audio.Play(DefineValues.SFX_UI_GET_GOAL);
    }

    static float LandingScale() => IngameDataStorage.Instance.goalBlocks.Count switch
    {
        1 or 2 => 0.8f,
        3 => 0.7f,
        4 => 0.6f,
        _ => 1,
    };
}
