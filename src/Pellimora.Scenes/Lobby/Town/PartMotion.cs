using Pellimora.Game.Data;

namespace Pellimora.Scenes.Lobby;

/// <summary>Moves one part of a picture. Its pose follows from the clock, so a rebuilt picture carries on without a jump.</summary>
public sealed class PartMotion(SceneMotion motion) : Component
{
    /// <summary>The share of a period at which a hop or a peck begins.</summary>
    const float RestUntil = 0.6f;

    /// <summary>The share of a drift that each of its fades takes.</summary>
    const float DriftFade = 0.22f;

    Vector2 rest;

    protected override void OnCreated()
    {
        rest = Node.Position;
        Update();
    }

    protected override void Update()
    {
        var share = (float)((Clock.Time / motion.period + motion.phase) % 1);
        var wave = float.SinPi(2 * share);
        var thereAndBack = (1 - float.CosPi(2 * share)) / 2;
        var action = Math.Max(share - RestUntil, 0) / (1 - RestUntil);
        var (amount, percent, by) = (motion.amount, motion.amount / 100, new Vector2(motion.byX, motion.byY));
        switch (motion.kind)
        {
            case "spin": Node.Rotation = -amount * share; break;
            case "sway": Node.Rotation = amount * wave; break;
            case "peck": Node.Rotation = -amount * (1 - float.CosPi(4 * action)) / 2; break;
            case "bob": Node.Position = rest + new Vector2(0, amount * wave); break;
            case "hop": Node.Position = rest + new Vector2(0, amount * 4 * action * (1 - action)); break;
            case "pulse": Node.Scale = new Vector2(1 + percent * wave); break;
            case "flutter": Node.Scale = new Vector2(1 - percent * thereAndBack, 1); break;
            case "spray": Node.Scale = new Vector2(1, 1 + percent * wave); break;
            case "twinkle": Node.Alpha = 1 - percent * thereAndBack; break;
            case "wander": Node.Position = rest + by * thereAndBack; break;
            case "drift": (Node.Position, Node.Alpha) = (rest + by * share, Math.Min(Math.Min(share, 1 - share) / DriftFade, 1)); break;
        }
    }
}
