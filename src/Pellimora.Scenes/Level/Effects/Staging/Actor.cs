namespace Pellimora.Scenes.Level;

/// <summary>A node of an effect together with the clip that moves it. Lengths are in cells and times in seconds from the trigger.</summary>
sealed class Actor(Node node, Clip clip)
{
    public Node Node => node;

    /// <summary>The effect's own node, which the rules place.</summary>
    public Node Root => node.GetAbove<Effector>()!.Node;

    public Actor Group() => Hold(new Node());

    public Actor Sprite(string name) => Hold(new Node().With(new SpriteView(name)));

    public Actor Sprite(string name, Color tint) => Hold(new Node().With(new SpriteView(name) { Color = tint }));

    /// <summary>A sprite that adds its light to what is behind it.</summary>
    public Actor Light(string name, Color tint) => Hold(new Node().With(new SpriteView(name) { Color = tint, Additive = true }));

    public Actor Throw(float time, Particles particles) => Hold(new Node().Hidden().With(particles)).During(time);

    /// <summary>A group with a clip of its own, which repeats for as long as the group shows.</summary>
    public Actor Loop(float period)
    {
        var (loop, inner) = (new Clip("Loop", period, loops: true), new Node());
        Hold(new Node("Loop", inner).With(Animator.Playing(loop)));
        return new Actor(inner, loop);
    }

    public Actor Hold(Node child)
    {
        child.SetParent(node);
        return Direct(child);
    }

    /// <summary>Moves a node from elsewhere in the effect with this actor's clip.</summary>
    public Actor Direct(Node other) => new(other, clip);

    public Actor With(Component component) => Then(node.With(component));

    public Actor At(float x, float y) => Then(node.At(x, y));

    public Actor At(Vector2 position) => Then(node.At(position));

    public Actor Sized(float scale) => Then(node.Scaled(scale));

    public Actor Sized(float x, float y) => Then(node.Scaled(x, y));

    public Actor Turned(float degrees) => Then(node.Rotated(degrees));

    public Actor Sorted(Sorting sorting) => Then(node.Sorted(sorting.Layer, sorting.Order));

    public Actor During(float from, float until = float.PositiveInfinity) => Then(clip.Show(node.Hidden(), from, until));

    public Actor Scale(params Key<float>[] keys) => Then(clip.Scale(node, keys));

    public Actor ScaleX(params Key<float>[] keys) =>
        Then(clip.Drive(() => node.Scale.X, x => node.Scale = node.Scale with { X = x }, keys));

    public Actor ScaleY(params Key<float>[] keys) =>
        Then(clip.Drive(() => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, keys));

    /// <summary>Wider and lower by an amount, or, below zero, narrower and taller.</summary>
    public Actor Squash(params Key<float>[] keys) => Then(clip.Drive(() => node.Scale.X - 1, by => node.Scale = new(1 + by, 1 - by), keys));

    public Actor Move(params Key<Vector2>[] keys) => Then(clip.Move(node, keys));

    public Actor MoveX(params Key<float>[] keys) => Then(clip.MoveX(node, keys));

    public Actor MoveY(params Key<float>[] keys) => Then(clip.MoveY(node, keys));

    /// <summary>Moves along a curve, which is asked for its point at each share of the way.</summary>
    public Actor Follow(Func<float, Vector2> curve, params Key<float>[] shares) =>
        Then(clip.Drive(() => 0, share => node.Position = curve(share), shares));

    public Actor Rotate(params Key<float>[] keys) => Then(clip.Rotate(node, keys));

    public Actor Fade(params Key<float>[] keys) => Then(clip.Fade(node, keys));

    Actor Then(object _) => this;
}
