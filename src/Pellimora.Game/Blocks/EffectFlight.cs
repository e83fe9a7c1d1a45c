using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Blocks;

/// <summary>A goal flight whose flyer is an effect, which goes back to its pool when it lands.</summary>
static class EffectFlight
{
    const float BowHeight = 2;

    /// <summary>Holds the level's result back until the returned action lands the flight.</summary>
    public static Action Register(Node effect, string goalCode)
    {
        LevelResultChecker.Instance.AddCollectingEffect(effect);
        return () =>
        {
            EffectFactory.Instance.ReturnEffect(effect);
            GoalFlight.Land(effect, goalCode);
        };
    }

    /// <param name="landingOffset">Where it lands, seen from the goal's icon.</param>
    public static void SendInBow(Node effect, string goalCode, Vector2 landingOffset = default)
    {
        var (from, icon) = (effect.WorldPosition, GoalFlight.IconPosition(goalCode));
        var duration = GoalFlight.SecondsPerUnit * Vector2.Distance(from, icon);
        effect.Require<BezierMoveTween>().PlayBezier(from, icon + landingOffset, BowHeight, duration, Register(effect, goalCode));
    }
}
