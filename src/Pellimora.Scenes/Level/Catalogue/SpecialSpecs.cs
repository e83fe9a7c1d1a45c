/*
 * Builds the specs of the special blocks and of the pairings, for BlockCatalog to add to its block
 * list. Special gives a node a picture and a behaviour, Pairing a behaviour alone, and All changes
 * single fields of the results. The behaviour is created inside the template's delegate, so each
 * node has its own.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Scenes.Level;

/// <summary>The catalogue's special blocks and their pairings.</summary>
static class SpecialSpecs
{
    public static IEnumerable<BlockSpec> All =>
    [
        Special<BlockRocket>(ROCKET),
        Special<BlockTNT>(TNT),
        Special<BlockBoomerang>(BOOMERANG),
        Special<BlockUFO>(UFO) with { ISMatchingBlock = false, CanBoomerangTarget = false, AttackEnableHardItemList = BoosterReach.Wide },
        Pairing<BlockRocketX2>(RocketX2),
        Pairing<BlockTNT_Rocket>(TNT_Rocket),
        Pairing<BlockTNTX2>(TNTX2) with { IsDropEnable = true },
        Pairing<BlockUFO_Rocket>(UFO_Rocket),
        Pairing<BlockUFO_TNT>(UFO_TNT),
        Pairing<BlockUFOX2>(UFOX2),
        Pairing<BlockUFO_Boomerang>(UFO_Boomerang),
        Pairing<BlockBoomerangX2>(BOOMERANG_X2),
        Pairing<BlockRocketBoomerang>(RocketBoomerang),
        Pairing<BlockTNTBoomerang>(TNTBoomerang),
    ];

    /// <summary>
    /// ISMatchingBlock is not set here and keeps BlockSpec's default; the UFO entry turns it off.
    /// </summary>
    static BlockSpec Special<T>(string code) where T : SpecialBlock, new() => new()
    {
        code = code,
        blockTemplate = new Template(code, () => new Node().With(new SpriteView()).With(new T())),
        IsDropEnable = true,
        AttackEnableHardItemList = BoosterReach.All,
    };

    // A pairing has no picture: its effects show it from the merge to its end.
    static BlockSpec Pairing<T>(string code) where T : BlockMix, new() => new()
    {
        // IsDropEnable and the booster list are left at BlockSpec's defaults. TNTX2 sets the first
        // for itself in All.
        code = code,
        blockTemplate = new Template(code, () => new Node().With(new T())),
        ISMatchingBlock = false,
        CanBoomerangTarget = false,
    };
}
