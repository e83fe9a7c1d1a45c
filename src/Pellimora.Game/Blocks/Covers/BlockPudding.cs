using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Is eaten away by matches beside it and by blasts. Its last hit frees the cherry in it, if there is one.</summary>
public sealed class BlockPudding : BlockCover, IMatchingAroundObs, IHPBlock
{
    const int ComboCheckFrames = 30;

    protected override int DefaultHP => 6;
    protected override string IconName => code + ShownHP + EmptySuffix;

    /// <summary>The two lowest steps would show the cherry, so they have a second picture without it.</summary>
    string EmptySuffix => hp is 1 or 2 && connectedBlock is not BlockCherry ? "_1" : "";

    public void OnMatchingAround() => Damage();

    public override void OnDamageBy(Block? attacker) => Damage();

    protected override void OnConnected(Block block) => RefreshIcon();

    void Damage()
    {
        if (hp <= 0 || Cell is not { } cell) return;

        if (--hp > 0)
        {
            RefreshIcon();
            App.Audio.Play(DefineValues.SFX_PUDDING_6_2);
            PlayDamageEffect(cell);
        }
        else if (connectedBlock is BlockCherry cherry)
        {
            cherry.Die();
            App.Audio.Play(DefineValues.SFX_PUDDING_CHERRY);
        }
        else
        {
            PlayDamageEffect(cell);
            ForceDestroy();
            AfterFrames(ComboCheckFrames, this.HoldingTurn(cell.ComboCheck));
        }
    }

    void PlayDamageEffect(TileSlot cell)
    {
        HideIcon();
        cell.PlayEffect("FX_Pudding", $"Pudding{Math.Min(hp + 1, specData.MostHitsShown)}{EmptySuffix}", ShowIcon);
    }
}
