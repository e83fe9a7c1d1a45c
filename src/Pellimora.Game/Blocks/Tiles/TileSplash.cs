using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A painted cell's place in a vertical run of paint. A bridge joins a lone cell to a new one below it.</summary>
public enum SPLASH_LOCATION_TYPE { ONLY, BRIDGE, TOP, MID, BOTTOM }

/// <summary>The paint of the splash mode. A vertical run of it is drawn as one strip.</summary>
public sealed class TileSplash : Tile
{
    SPLASH_LOCATION_TYPE lastLocationType;

    TileSplash? Above => GetSplash(col, row + 1);
    TileSplash? Below => GetSplash(col, row - 1);

    public override void OnAttchedTile(TileSlot cell)
    {
        App.Audio.Play(DefineValues.SFX_SPASH_TILE);
        lastLocationType = GetLocationType();
        PlaySplashEffect(lastLocationType);
        if (Above is { lastLocationType: SPLASH_LOCATION_TYPE.ONLY } lone) lone.PlaySplashEffect(SPLASH_LOCATION_TYPE.BRIDGE);
    }

    public void ReplaceIconTopDownAndMe()
    {
        Above?.ReplaceIcon();
        Below?.ReplaceIcon();
        ReplaceIcon();
    }

    void PlaySplashEffect(SPLASH_LOCATION_TYPE type) => Node.Require<TileSplashEffectControl>().Play(type, this);

    SPLASH_LOCATION_TYPE GetLocationType() => (Above, Below) switch
    {
        (null, null) => SPLASH_LOCATION_TYPE.ONLY,
        (null, _) => SPLASH_LOCATION_TYPE.TOP,
        (_, null) => SPLASH_LOCATION_TYPE.BOTTOM,
        _ => SPLASH_LOCATION_TYPE.MID,
    };

    void ReplaceIcon() => SetIcon(GetLocationType() switch
    {
        SPLASH_LOCATION_TYPE.BOTTOM => "tsp2",
        SPLASH_LOCATION_TYPE.TOP => "tsp3",
        SPLASH_LOCATION_TYPE.MID => "tsp4",
        _ => "tsp",
    });

    static TileSplash? GetSplash(int col, int row) => MapDataManager.Instance.getTileSlot(col, row)?.GetConnectedTile() as TileSplash;
}
