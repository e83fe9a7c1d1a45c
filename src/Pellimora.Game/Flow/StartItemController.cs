/*
 * Turns the player's chosen boosters into special blocks on random uncovered cells, waits out the
 * placing time, then empties the shared choice and runs the drop.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>Puts the special blocks that the player chose before the level on random plain cells, and starts the first drop.</summary>
public sealed class StartItemController : Component, IController
{
    const float PlacingTime = 0.5f;

    public void Run()
    {
        var chosen = FernwhistGlobalDataStorage.Instance.levelStartItems;
        var targets = MapDataManager.Instance.GetAllGeneralBlockTiles().FindAll(cell => cell.GetBlockCover() is null);
        // A booster without a block code is dropped before the count, so it uses up no cell. The
        // limit is read once, before the loop shrinks the list: with three codes and two cells,
        // the third is not placed and the pick never meets an empty list.
        foreach (var code in chosen.Select(CodeOf).OfType<string>().Take(targets.Count))
        {
            var cell = Dice.Rules.Pick(targets);
            // Without this, two specials could land on the same cell.
            targets.Remove(cell);
            Place(code, cell);
        }

        After(PlacingTime, () =>
        {
            // The choice lives in global storage, so left there it would be placed again by the
            // next run.
            chosen.Clear();
            GameManager.Instance.executeLogic(LOGIC_SEQUENCE.DROP);
        });
    }

    static string? CodeOf(BOOSTER_IID booster) => booster switch
    {
        BOOSTER_IID.ROCKET => GameDefine.ROCKET,
        BOOSTER_IID.TNT => GameDefine.TNT,
        BOOSTER_IID.WILD => GameDefine.UFO,
        _ => null,
    };

    static void Place(string code, TileSlot cell)
    {
        var colour = BlockFactory.Instance.GetRandomMatchingCode();
        var special = BlockFactory.Instance.GetBlock<SpecialBlock>(code);
        (special.col, special.row) = (cell.col, cell.row);
        (special as BlockRocket)?.SetDirection((BLOCK_ROCKET_DIRECTION)Dice.Rules.Range(0, 2));
        special.SetMatchingCode(colour);
        special.HideIcon();
        special.PlaceOnBoardByStartItem();
    }
}
