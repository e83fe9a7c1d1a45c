using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Shows the two swapped blocks inside a merge effect.</summary>
public class MixBlockChangeIcons : Component
{
    /// <summary>These show the block that the player moved.</summary>
    public required SpriteView[] block1Icons { get; init; }

    public required SpriteView[] block2Icons { get; init; }

    public void SetIcons(Block block1, Block block2)
    {
        Show(block1, block1Icons);
        Show(block2, block2Icons);
    }

    protected static void Show(Block block, SpriteView[] icons)
    {
        foreach (var icon in icons) icon.Sprite = block.GetIconSprite();
    }
}
