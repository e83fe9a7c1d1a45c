namespace Pellimora.Game.Services;

/// <summary>Jewels that fly from the level's move counter and goals to the piggy bank.</summary>
public sealed class PiggyBankJewelObtainEffect : EventDispatcher
{
    public const string COLLECTING_COMPLETE = "piggy_jewel_collecting_effect_complete";

    int inFlight;

    public required TweenPathControl[] fromMovesJewel { get; init; }
    public required TweenPathControl[] fromGoalJewel { get; init; }

    /// <param name="useEndPos">False leaves the jewels the ends that their paths were drawn with.</param>
    public void Play(Vector2 fromMovePos, Vector2 fromGoalPos, Vector2 toPos, bool useEndPos)
    {
        inFlight = fromMovesJewel.Length + fromGoalJewel.Length;
        foreach (var jewel in fromMovesJewel) Launch(jewel, fromMovePos);
        foreach (var jewel in fromGoalJewel) Launch(jewel, fromGoalPos);

        void Launch(TweenPathControl jewel, Vector2 from)
        {
            jewel.Node.WorldPosition = from;
            jewel.UpdateWayPoint(0, from.X, from.Y);
            if (useEndPos) jewel.UpdateWayPoint(jewel.wayPoints.Length - 1, toPos.X, toPos.Y);
            jewel.Do(() => OnArrived(useEndPos));
        }
    }

    void OnArrived(bool isGoalIn)
    {
        if (isGoalIn) App.Audio.Play(DefineValues.SFX_PIGGY_JEWEL_IN);
        if (--inFlight == 0) DispatchEvent(COLLECTING_COMPLETE);
    }
}
