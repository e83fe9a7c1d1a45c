/*
 * Hides the tile's icon, starts one stroke effect per trigger at fixed intervals, and lets the
 * last stroke schedule Clear. Clear shows the icon again, returns the strokes and has the tile and
 * its vertical neighbours pick new icons, since the run has changed.
 */
namespace Pellimora.Game.Blocks;

/// <summary>Lays a splash tile's paint in a few strokes, and then shows the tile itself.</summary>
public sealed class TileSplashEffectControl : Component
{
    const float StrokeInterval = 0.15f;
    const float DryingTime = 0.2f;

    readonly List<Effector> _createdEffects = [];

    public void Play(SPLASH_LOCATION_TYPE type, TileSplash owner)
    {
        owner.HideIcon();
        var triggers = GetTriggerOrdersByType(type);
        foreach (var (index, trigger) in triggers.Index())
        {
            // Three strokes start at 0, 0.15 and 0.3 seconds, and Clear follows at 0.5.
            After(index * StrokeInterval, () =>
            {
                var stroke = this.AttachEffector("FX_FloorTile");
                _createdEffects.Add(stroke);
                stroke.Play(trigger);
                if (index == triggers.Length - 1) After(DryingTime, () => Clear(owner));
            });
        }
    }

    void Clear(TileSplash owner)
    {
        owner.ShowIcon();
        foreach (var stroke in _createdEffects) stroke.GiveBack();
        _createdEffects.Clear();
        owner.ReplaceIconTopDownAndMe();
    }

    /// <summary>
    /// No case may be empty: without a last stroke Clear would not run and the icon would stay
    /// hidden.
    /// </summary>
    static string[] GetTriggerOrdersByType(SPLASH_LOCATION_TYPE type) => type switch
    {
        SPLASH_LOCATION_TYPE.BRIDGE => ["FloorTile_L"],
        SPLASH_LOCATION_TYPE.TOP => ["FloorTile_R", "FloorTile_U", "FloorTile_L"],
        SPLASH_LOCATION_TYPE.MID => ["FloorTile_R", "FloorTile_L"],
        SPLASH_LOCATION_TYPE.BOTTOM => ["FloorTile_R", "FloorTile_D"],
        _ => ["FloorTile_R", "FloorTile_U", "FloorTile_D"],
    };
}
