/*
 * Costs the crate one hit point per match beside it or blast, and breaks it through the inherited
 * ForceDestroy, which updates the goal display at once.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A crate. It is counted the moment that it breaks.</summary>
public sealed class BlockWood : BlockObstacle, IMatchingAroundObs, IHPBlock
{
    const float EffectTime = 0.9f;

    protected override string IconName => hp == 1 ? code : code + ShownHP;

    public void OnMatchingAround() => Damage();

    public override void OnDamageBy(Block? attacker) => Damage();

    void Damage()
    {
        // CoverShields comes first because it also passes the hit on to the cover.
        if (!CoverShields() && hp > 0)
        {
            getConnectedSlot()?.ShowEffect("FX_WoodB", EffectTime);
            if (--hp > 0) RefreshIcon();
            else ForceDestroy();
        }

        App.Audio.Play(DefineValues.SFX_WOOD);
    }
}
