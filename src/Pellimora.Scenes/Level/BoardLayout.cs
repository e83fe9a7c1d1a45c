/*
 * Defines how the board, a cell and a spawner are put together. Build makes the board's root with
 * its frame, then the shaker that moves that root, then the BlockBoard that holds the shaker. Cell
 * and Spawner are templates whose functions describe one node with its components.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>The board's root, its cells and its spawners.</summary>
static class BoardLayout
{
    /// <summary>Where the bottom left cell stands, so that the middle one is in the middle of the screen.</summary>
    static readonly Vector2 Origin = new(-GameDefine.CURRENT_MAX_COL / 2f, -GameDefine.CURRENT_MAX_ROW / 2f);

    static readonly ShakeBoardData Shakes = new(shakeFrequency: 0.03f,
    [
        new(ShakeType.ROCKET_LR, delay: 0, duration: 0.2f, new(0.04f, 0.02f)),
        new(ShakeType.TNT, delay: 0.2f, duration: 0.25f, new(0.06f, 0.06f)),
        new(ShakeType.TNT_X_TNT, delay: 0, duration: 0.45f, new(0.13f, 0.13f)),
        new(ShakeType.UFO_X_UFO, delay: 3.2f, duration: 0.9f, new(0.12f, 0.12f)),
    ]);

    /// <summary>
    /// A cell is one unit square, the same unit that BoardFrame uses to place its pieces. The floor
    /// and the mask are created before TileSlot, which keeps references to both; the mask starts
    /// disabled.
    /// </summary>
    public static Template Cell { get; } = new("Cell", () => new Node("",
            new Node("Floor").Sorted(SortingLayers.Tile, 1).With(new SpriteView(), out var floor))
        .Sized(1, 1)
        .Sorted(SortingLayers.Tile)
        .With(new HitBox(TileSlot.Tag))
        .With(new SpriteMask { Enabled = false }, out var mask)
        .With(new TileSlot { innterTile = floor, bg1 = Sprite.Named("cell_dark"), bg2 = Sprite.Named("cell_light"), mask = mask }));

    public static Template Spawner { get; } = new("Spawner", () => new Node().Sized(1, 1)
        .With(new SpriteMask { Enabled = false }, out var mask)
        .With(new BlockSpawner { mask = mask }));

    /// <summary>
    /// The root must be captured before the shaker is made, because the shaker takes it as its
    /// target.
    /// </summary>
    public static Node Build(out BlockBoard board) => new Node("Board", BoardFrame.Build()).At(Origin).As(out var root)
        .With(new BoardShaker { listShakeTargets = [root], shakeData = Shakes }, out var shaker)
        .With(new BlockBoard { boardShaker = shaker }, out board)
        .With(new MapAppearAndDisAppearEffect());
}
