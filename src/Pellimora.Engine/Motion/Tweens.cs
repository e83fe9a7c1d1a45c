namespace Pellimora.Engine;

/// <summary>The usual tweens. Positions are local unless the name says world.</summary>
public static class Tweens
{
    extension(ILifetime target)
    {
        /// <summary>An empty timeline that dies with its target.</summary>
        public Sequence Sequence() => new(target);

        public Tween TweenValue(float from, float to, float duration, Action<float> apply) =>
            new ValueTween<float>(target, duration, () => from, (start, t) => apply(float.Lerp(start, to, t)));

        /// <summary>Stops this target's tweens and sequences where they stand.</summary>
        public void KillTweens() => App.Current.Tweens.KillAll(target);
    }

    extension(Node node)
    {
        public Tween MoveTo(Vector2 to, float duration) =>
            new ValueTween<Vector2>(node, duration, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, to, t));

        public Tween MoveBy(Vector2 offset, float duration) =>
            new ValueTween<Vector2>(node, duration, () => node.Position, (from, t) => node.Position = from + offset * t);

        public Tween MoveXTo(float x, float duration) => new ValueTween<float>(
            node, duration, () => node.Position.X, (from, t) => node.Position = node.Position with { X = float.Lerp(from, x, t) });

        public Tween MoveYTo(float y, float duration) => new ValueTween<float>(
            node, duration, () => node.Position.Y, (from, t) => node.Position = node.Position with { Y = float.Lerp(from, y, t) });

        public Tween MoveToWorld(Vector2 to, float duration) =>
            new ValueTween<Vector2>(node, duration, () => node.WorldPosition, (from, t) => node.WorldPosition = Vector2.Lerp(from, to, t));

        public Tween ScaleTo(float to, float duration) => node.ScaleTo(new Vector2(to), duration);

        public Tween ScaleTo(Vector2 to, float duration) =>
            new ValueTween<Vector2>(node, duration, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, to, t));

        public Tween RotateTo(float degrees, float duration) =>
            new ValueTween<float>(node, duration, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t));

        public Tween FadeTo(float alpha, float duration) =>
            new ValueTween<float>(node, duration, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t));

        /// <summary>Springs out by <paramref name="amount"/> and swings back to where it began.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far, from 0 to 1, it swings past its start.</param>
        public Tween PunchScale(float amount, float duration, int vibrato = 10, float elasticity = 1) => new ValueTween<Vector2>(
                node, duration, () => node.Scale,
                (from, t) => node.Scale = from + new Vector2(amount * Punch(t, duration * vibrato, elasticity)))
            .Eased(Ease.Linear);

        /// <summary>Moves from where it stands through the waypoints, at an even pace along the way.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector2> waypoints, float duration, PathKind kind = PathKind.CatmullRom) =>
            new ValueTween<Route>(
                node, duration, () => new Route([node.Position, .. waypoints], kind), (route, t) => node.Position = route.At(t));

        /// <inheritdoc cref="MoveAlong"/>
        public Tween MoveAlongWorld(IReadOnlyList<Vector2> waypoints, float duration, PathKind kind = PathKind.CatmullRom) =>
            new ValueTween<Route>(
                node, duration, () => new Route([node.WorldPosition, .. waypoints], kind), (route, t) => node.WorldPosition = route.At(t));
    }

    static float Punch(float t, float swingCount, float elasticity)
    {
        var swings = Math.Max((int)swingCount, 2);
        // The first peak comes after half a swing; the fade is scaled so that this peak has the full height.
        var swing = float.SinPi(t * swings) * Math.Min((1 - t) / (1 - 0.5f / swings), 1);
        return swing < 0 ? swing * elasticity : swing;
    }
}
