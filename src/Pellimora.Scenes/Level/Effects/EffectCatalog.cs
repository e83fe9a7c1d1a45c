/*
 * Gathers the level's effect families into one list, built once, and hands out their templates; an
 * effect missing from the list has no template in All.
 */
namespace Pellimora.Scenes.Level;

/// <summary>Every effect in the level's pool.</summary>
public static class EffectCatalog
{
    public static IReadOnlyList<Effect> Effects { get; } =
    [
        .. PieceEffects.All,
        .. RocketEffects.All,
        .. TntEffects.All,
        .. BoomerangEffects.All,
        .. UfoEffects.All,
        .. MergeEffects.All,
        .. PairingEffects.All,
        .. ObstacleEffects.All,
        .. CoverEffects.All,
        .. FloorEffects.All,
        .. GoalEffects.All,
    ];

    public static IEnumerable<Template> All => Effects.Select(effect => effect.Template);
}
