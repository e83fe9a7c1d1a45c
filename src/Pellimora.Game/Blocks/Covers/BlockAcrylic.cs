using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A pane that keeps its block out of play until matches beside it, or blasts, have broken it.</summary>
public sealed class BlockAcrylic : BlockCover, IMatchingAroundObs, IHPBlock
{
    const string Effect = "FX_Acrylic";

    protected override int DefaultHP => 2;

    public void OnMatchingAround() => Damage();

    public override void OnDamageBy(Block? attacker) => Damage();

    void Damage()
    {
        if (hp <= 0 || Cell is not { } cell) return;

        if (--hp > 0)
        {
            App.Audio.Play(DefineValues.SFX_ACRYLIC_2);
            cell.PlayEffect(Effect, "Acrylic2");
            RefreshIcon();
            return;
        }

        App.Audio.Play(DefineValues.SFX_ACRYLIC_1);
        cell.PlayEffect(Effect, "Acrylic1", this.HoldingTurn(cell.ComboCheck));
        ForceDestroy();
    }
}
