using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Shows the swapped rocket, too, inside the merge effect of a TNT and a rocket.</summary>
public sealed class TntRocketMergeEffectBlockChangeIcon : MixBlockChangeIcons
{
    public required SpriteView[] rocketSpritesRenderes { get; init; }

    public void SetRocketIcons(Block blockRocket) => Show(blockRocket, rocketSpritesRenderes);
}
