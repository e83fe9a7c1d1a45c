/*
 * Queues cells through Add, and Fill then gives each a block in turn, so that the colour GetCode
 * draws for a later cell is tested by WouldMatch against the blocks already placed.
 */
namespace Pellimora.Game.Board;

/// <summary>Fills a new board's random cells with colours that make no ready-made match.</summary>
public sealed class RandomBlockPlaceController
{
    const int MostDraws = 12;

    readonly List<(TileSlot slot, string code)> waiting = [];
    readonly List<TileSlot> checkedTileFor2by2 = [];

    static MapDataManager Map => MapDataManager.Instance;

    public void Add(TileSlot cell, string randomCode) => waiting.Add((cell, randomCode));

    /// <summary>The plain cells first, then the special ones.</summary>
    public void Fill()
    {
        foreach (var (cell, code) in waiting.OrderBy(entry => entry.code != GameDefine.BLOCK_RANDOM))
        {
            var colour = GetCode(cell);
            cell.AddBlock(BlockFactory.Instance.GetBlock(code switch
            {
                GameDefine.BLOCK_RANDOM => colour,
                GameDefine.BLOCK_ROCKET_ALL_RANDOM => $"{GameDefine.ROCKET}{Dice.Rules.Range(0, 2)}_{colour}",
                _ => $"{code.Split('_')[0]}_{colour}",
            }));
        }
    }

    string GetCode(TileSlot cell)
    {
        // The twelfth draw is returned untested, which ends the loop where no colour fits, so a
        // match can still appear after eleven rejections.
        for (var draws = 1; ; draws++)
        {
            var colour = BlockFactory.Instance.GetCode();
            if (draws == MostDraws || !WouldMatch(cell, colour)) return colour;
        }
    }

    /// <summary>
    /// Row and Column count the cell itself before it holds a block, so two neighbours of the
    /// colour already make three.
    /// </summary>
    bool WouldMatch(TileSlot cell, string colour) => MoveFinder.Row(cell, colour).Count >= Matcher.Three
        || MoveFinder.Column(cell, colour).Count >= Matcher.Three
        || Map.FindSquare(cell, checkedTileFor2by2, other => MoveFinder.Shows(other, colour));
}
