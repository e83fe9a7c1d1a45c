using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>
/// The turn step that merges a big match into a special block. One made by a swap fires at once and takes its cell when the board has
/// settled; one made by a cascade just takes its cell.
/// </summary>
public sealed class SpecialBlockSpawner : Component, ITurnStep<SpecialBlockMakeData>
{
    const float MergeLockTime = 0.25f;
    const float MergeDelay = 0.1f, MergeTime = 0.1f;

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.SPECIAL_BLOCK_MAKE;

    public void execute(SpecialBlockMakeData match)
    {
        if (match.match_type is not (MATCHING_TYPE.DEFAULT or MATCHING_TYPE.FAIL)) PlayMergeTween(match, Make(match));
        GameManager.Instance.executeLogic(LOGIC_SEQUENCE.DROP);
    }

    static SpecialBlock Make(SpecialBlockMakeData match)
    {
        var special = BlockFactory.Instance.GetBlock<SpecialBlock>(match.match_type switch
        {
            MATCHING_TYPE.M_5_BY_1 or MATCHING_TYPE.M_1_BY_5 => GameDefine.UFO,
            MATCHING_TYPE.M_3_BY_3 => GameDefine.TNT,
            MATCHING_TYPE.M_2_BY_2 => GameDefine.BOOMERANG,
            _ => GameDefine.ROCKET,
        });

        // A rocket points across the run that made it.
        var wasRow = match.match_type == MATCHING_TYPE.M_4_BY_1;
        (special as BlockRocket)?.SetDirection(wasRow ? BLOCK_ROCKET_DIRECTION.COL : BLOCK_ROCKET_DIRECTION.ROW);
        special.SetMatchingCode(match.matchingCode);
        special.Node.Active = false;
        if (match.isCombo) return special;

        (special.col, special.row) = (match.keySlot.col, match.keySlot.row);
        special.OnCreateAttack();
        return special;
    }

    static void PlayMergeTween(SpecialBlockMakeData match, SpecialBlock special)
    {
        App.Audio.Play(DefineValues.SFX_SPECIAL_BLOCK_CREATION);
        DropController.Instance.AddDropLockObject(match);
        var stillToMerge = match.matchingSlots.Count;
        foreach (var cell in match.matchingSlots)
        {
            cell.LockByTime(MergeLockTime);
            var block = cell.getBlock();
            cell.OnMatching(useEffect: false);
            if (block is GeneralBlock && block.GetBlockCover() is null)
                FlyCopy(block.code, cell, match.keySlot, OnCompleteMergeTweenEffect);
            else
                OnCompleteMergeTweenEffect();
        }

        void OnCompleteMergeTweenEffect()
        {
            if (--stillToMerge == 0) Place(match, special);
        }
    }

    static void FlyCopy(string code, TileSlot from, TileSlot to, Action onArrive)
    {
        var copy = BlockFactory.Instance.GetBlock(code);
        copy.Node.At(from.Node.Position).SetParent(BlockBoard.Instance.Node);
        copy.Node.MoveTo(to.Node.Position, MergeTime).Delayed(MergeDelay).Eased(Ease.InSine).OnComplete(() =>
        {
            onArrive();
            BlockFactory.Instance.ReturnBlock(copy);
        });
    }

    static void Place(SpecialBlockMakeData match, SpecialBlock special)
    {
        DropController.Instance.RemoveDropLockObject(match);
        if (!match.isCombo)
        {
            DropController.Instance.AddPlaceReadySpecialBlock(special);
            return;
        }

        (match.keySlot.getBlock() as BlockTNT)?.ForceBoomWhenSuper();
        match.keySlot.AddBlock(special);
        special.Node.Active = true;

        // Nothing need land beside it. Covered blocks that its own match left in their cells, or a run beside the crossing that the
        // match took, may stand in a line with it.
        match.keySlot.ComboCheck();
    }
}
