namespace Pellimora.Scenes;

/// <summary>Keeps its node's label showing a value that changes while it is on screen.</summary>
public sealed class LiveText(Func<string> read) : Component
{
    protected override void OnEnabled() => Update();

    protected override void Update() => Node.Require<Label>().Text = read();
}
