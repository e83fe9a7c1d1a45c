using Pellimora.Game.Data;
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>Builds the pictures with moving parts that an episode's bundle describes.</summary>
public static class MovingPictures
{
    const string Drive = "drive";

    /// <summary>The share of its usual time that a vehicle in a hurry takes.</summary>
    const float Hurry = 0.62f;

    /// <summary>The bus pulls out after the vehicle in the next lane, so that it does not hide it all the way.</summary>
    const float BusDelay = 0.95f;

    public static Node Build(IReadOnlyList<ScenePart> parts, Atlas? atlas)
    {
        var picture = new Node("MovingPicture");
        var vehicles = new Dictionary<string, (Node Node, SceneMotion Motion)>();
        foreach (var part in parts)
        {
            picture.Holding(new Node(part.sprite).With(new Image(atlas?.Find(part.sprite))).At(part.x, part.y).As(out var node));
            if (part.motion is { kind: Drive } drive) vehicles[drive.name ?? ""] = (node.Hidden(), drive);
            else if (part.motion is { } motion) node.Add(new PartMotion(motion));
        }

        if (vehicles.Count == 0) return picture;

        return picture.With(new CarFx { car1 = Lane(CarFx.car1str), car2 = Lane(CarFx.car2str, BusDelay), car3 = Lane(CarFx.car3str) });

        Animator Lane(IEnumerable<string> triggers, float delay = 0) => picture.Add(new Animator(triggers.Select(trigger =>
            vehicles.TryGetValue(trigger[..trigger.LastIndexOf('_')], out var vehicle)
                ? Crossing(trigger, vehicle.Node, vehicle.Motion, delay)
                : new Clip(trigger, CarFx.RoundTime))));
    }

    static Clip Crossing(string trigger, Node vehicle, SceneMotion motion, float delay)
    {
        const float Bump = 2, BumpTime = 0.16f;
        var end = delay + motion.period * (trigger.EndsWith("_Fast", StringComparison.Ordinal) ? Hurry : 1);
        var offstage = MathF.Sign(motion.amount) * (Screen.Width / 2 + vehicle.Size.X);
        var bumps = Enumerable.Range(0, (int)(end / BumpTime)).Select(i => new Key<float>(i * BumpTime, vehicle.Position.Y + i % 2 * Bump));
        return new Clip(trigger, end).Show(vehicle, delay, end)
            .MoveX(vehicle, (delay, -offstage), (end, offstage))
            .MoveY(vehicle, [.. bumps]);
    }
}
