/*
 * Supplies the steps of BlockUFOMix: Change runs once for each beam that arrives, and its counter,
 * reset by AttackFrom, decides the direction of the next new rocket.
 */
using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A UFO and a rocket: makes row and column rockets by turns. A rocket that is there already stays as it is.</summary>
public sealed class BlockUFO_Rocket : BlockUFOMix
{
    int _randomFirstDirNum, _currentCreatedCount;

    protected override string Kind => GameDefine.ROCKET;

    protected override void AttackFrom(TileSlot cell)
    {
        (_randomFirstDirNum, _currentCreatedCount) = (Dice.Rules.Range(0, 2), 0);
        base.AttackFrom(cell);
    }

    protected override SpecialBlock Change(TileSlot cell)
    {
        _currentCreatedCount++;
        if (cell.getBlock() is BlockRocket unchanged) return unchanged;

        var rocket = (BlockRocket)NewSpecial();
        cell.ChangeBlockByWild(this, rocket);
        // With a first number of 0, count 1 gives a row and count 2 a column; with 1 it is the
        // other way round. Rockets left unchanged are counted too, so each takes up a turn.
        rocket.SetDirection(_randomFirstDirNum != _currentCreatedCount % 2 ? BLOCK_ROCKET_DIRECTION.ROW : BLOCK_ROCKET_DIRECTION.COL);
        rocket.SetMatchingCode(Matching_Code);
        rocket.ChangeState(BLOCK_STATE.SUPER);
        return rocket;
    }

    protected override void Ready(SpecialBlock special) => special.DropPause();

    protected override void Fire(SpecialBlock special) => ((BlockRocket)special).OnDamageFromWild(this);
}
