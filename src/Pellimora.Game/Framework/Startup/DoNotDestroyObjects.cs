namespace Pellimora.Game.Framework;

/// <summary>Keeps its node across scene loads from its creation on. A reset destroys it, unless its name protects it.</summary>
public sealed class DoNotDestroyObjects : Component
{
    protected override void OnCreated() => Node.KeepAcrossScenes();
}

/// <summary>Keeps its node across scene loads, and resets, from its first frame on.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnStarted() => Node.KeepAcrossScenes();
}
