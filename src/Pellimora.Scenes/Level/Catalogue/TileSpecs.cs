/*
 * Builds the tile specs that BlockCatalog puts in its separate tile list. Floor sets the sorting
 * and wraps a node builder in a template, Pictured adds the sprite that some tiles need, and Sofa
 * adds a goal code. Entries in All override what differs.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Scenes.Level;

/// <summary>The catalogue's floor tiles and ice.</summary>
static class TileSpecs
{
    const int FloorOrder = 2, IceOrder = 3;

    public static IEnumerable<BlockSpec> All =>
    [
        Floor(TILE_HIDE_COVER_CODE, () => Pictured(new TileHideCover())) with
        {
            default_order_in_layer = IceOrder,
            MostHitsShown = 3,
            AttackEnableHardItemList = BoosterReach.All,
        },
        Sofa(TILE_HIDE_SOFA_CODE1),
        Sofa(TILE_HIDE_SOFA_CODE2),
        Floor(TILE_SPLASH_CODE, () => Pictured(new TileSplash()).With(new TileSplashEffectControl())) with
        {
            AttackEnableHardItemList = BoosterReach.Wide,
        },

        // Water and pipes are drawn by their effects.
        Floor(TILE_WATER, () => new Node().With(new TileWater())),
        Floor("pipe", () => new Node().With(new TilePipe())) with { CanBoomerangTarget = false },
    ];

    static BlockSpec Sofa(string code) => Floor(code, () => Pictured(new TileHideSofa())) with { goal_code = code + "g" };

    static Node Pictured(Tile tile) => new Node().With(new SpriteView()).With(tile);

    /// <summary>
    /// Sets no booster list, so a tile that boosters may be aimed at has to name one in All. The
    /// builder runs for each node, which keeps tile state separate.
    /// </summary>
    static BlockSpec Floor(string code, Func<Node> build) => new()
    {
        code = code,
        blockTemplate = new Template(code, build),
        default_layer_name = SortingLayers.Tile,
        default_order_in_layer = FloorOrder,
    };
}
