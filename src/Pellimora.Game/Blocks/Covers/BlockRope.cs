/*
 * Takes one hit point for each match of the tied block or blast, and with the last one sheds the
 * rope, locks the cell briefly and asks it for a combo check.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Ties its block to its cell. Matching that block cuts a strand; a match beside it does not.</summary>
public sealed class BlockRope : BlockCover, IMatchingDirectObs, IHPBlock
{
    const float LockTime = 0.7f;
    const float ResumeDelay = 0.8f;

    protected override int DefaultHP => 4;

    public override void OnMatching(bool useEffect) => Damage();

    public override void OnDamageBy(Block? attacker) => Damage();

    void Damage()
    {
        if (hp <= 0 || connectedBlock is not { } tied || Cell is not { } cell) return;

        App.Audio.Play(hp == DefaultHP ? DefineValues.SFX_ROPE_4 : DefineValues.SFX_ROPE_3_1);
        cell.PlayEffect("FX_Tick", $"Tick{ShownHP}").Node.Require<BlockIconChanger>().SetIcon(tied);
        // Scheduled on every hit, since Die pauses the tied block's fall: at 0.8 seconds the
        // restart comes 0.1 after the cell's 0.7 second lock has run out.
        After(ResumeDelay, tied.DropReStart);
        if (--hp > 0) RefreshIcon();
        else Die(tied, cell);
        App.Audio.Play(DefineValues.SFX_ROPE);
    }

    void Die(Block tied, TileSlot cell)
    {
        cell.LockByTime(LockTime);
        tied.DropPause();
        ForceDestroy();
        cell.ComboCheck();
    }
}
