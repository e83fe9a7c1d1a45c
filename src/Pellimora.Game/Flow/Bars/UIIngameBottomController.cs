using Pellimora.Game.Blocks;

namespace Pellimora.Game.Flow;

/// <summary>The bar with the booster buttons and the pause button.</summary>
public sealed class UIIngameBottomController : Component
{
    public required UIHardItem[] uIHardItems { get; init; }

    public void LevelStart()
    {
        foreach (var booster in uIHardItems) booster.LevelStart();
    }
}
