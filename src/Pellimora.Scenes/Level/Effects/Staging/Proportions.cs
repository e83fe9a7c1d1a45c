namespace Pellimora.Scenes.Level;

/// <summary>Keeps its node's shape while the rules scale an effect by different amounts across and up.</summary>
sealed class Proportions(Node effect) : Component
{
    protected override void LateUpdate() => Node.Scale = new Vector2(1, effect.Scale.Y > 0 ? effect.Scale.X / effect.Scale.Y : 1);
}
