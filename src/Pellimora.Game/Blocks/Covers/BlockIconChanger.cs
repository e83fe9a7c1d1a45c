using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Shows the covered block inside a cover's effect.</summary>
public sealed class BlockIconChanger : Component
{
    public required SpriteView icon { get; init; }

    public void SetIcon(Block block)
    {
        icon.Sprite = block.GetIconSprite();
        icon.Node.Sorting = block.Node.EffectiveSorting;
    }
}
