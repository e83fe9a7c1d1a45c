/*
 * Maps a level code to its catalogue key, spawns the matching template from the tile pool and
 * prepares it in a fixed order; ReturnTile reverses this.
 */
namespace Pellimora.Game.Board;

/// <summary>Takes floor tiles and ice from their pool, and gives them back.</summary>
public sealed class TileFactory : Component
{
    public const string TILE_POOL_NAME = "TilePool";

    public static TileFactory Instance => Published<TileFactory>.Instance;

    public required BlockSpecDB blockSpecDB { get; init; }

    /// <summary>The catalogue key of a tile code.</summary>
    public static string GetCode(string code) => code switch
    {
        ['t', 's', 'f', '1', ..] => GameDefine.TILE_HIDE_SOFA_CODE1,
        ['t', 's', 'f', '2', ..] => GameDefine.TILE_HIDE_SOFA_CODE2,
        ['t', 'h', _] => GameDefine.TILE_HIDE_COVER_CODE,
        _ => code,
    };

    /// <exception cref="InvalidDataException">The code names no tile.</exception>
    public Tile GetTileByName(string code)
    {
        // Looked up before spawning, so an unknown code throws without taking a tile out of the
        // pool.
        var spec = blockSpecDB.getBlockSpec(GetCode(code)) ?? throw new InvalidDataException($"The catalogue has no \"{code}\".");
        var tile = SpawnPool.Named(TILE_POOL_NAME).Spawn(spec.blockTemplate.Name).Require<Tile>();
        tile.ShowIcon();
        tile.OnFromPool();
        tile.SetData(spec);
        // Comes last: OnFromPool would reset the hit points read here, and ice needs its spec to
        // choose an icon. It gets the full code, as the key lacks those digits.
        tile.SetOriginalCode(code);
        return tile;
    }

    public void ReturnTile(Tile tile)
    {
        tile.OnReturnToPool();
        SpawnPool.Named(TILE_POOL_NAME).Despawn(tile.Node);
    }

    protected override void OnCreated() => Published<TileFactory>.Set(this);
}
