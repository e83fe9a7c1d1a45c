namespace Pellimora.Game.Tools;

/// <summary>Marks scaffolding in a layout: its node, with all in it, is destroyed as soon as it is created.</summary>
public class OnlyWorksOnDevCondition : Component
{
    protected override void OnCreated() => Node.Destroy();
}

/// <inheritdoc/>
public sealed class TestMain : OnlyWorksOnDevCondition;
