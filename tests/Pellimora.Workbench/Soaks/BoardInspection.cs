using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Workbench;

/// <summary>What must hold on any board between two turns. A breach is thrown.</summary>
public static class BoardInspection
{
    /// <summary>The effects that stay for as long as the level, or come back by themselves.</summary>
    static readonly string[] LastingEffects = ["FX_BlockTouch", "FX_Hint", "FX_Generator", "FX_BringdownWater", "FX_Pipe", "FX_PipeB"];

    /// <summary>The goals that are never added to, so that what is left to collect is what is left on the board.</summary>
    static readonly string[] FiniteGoals = ["ot", "ocu", "opo1", "cherry", "oac1", "oro1", "bubble"];

    static MapDataManager Map => MapDataManager.Instance;
    static IReadOnlyList<TileSlot> Cells => Map.GetAllSlots();
    static IEnumerable<Block> Standing => Cells.Select(cell => cell.getBlock()).OfType<Block>();
    static IEnumerable<Block> Covers => Cells.Select(cell => cell.GetBlockCover()).OfType<Block>();

    /// <summary>No lock is held, every block is on its cell or in the pool, nothing can still fall, and no match is left.</summary>
    public static void CheckTurnIsOver()
    {
        Require(!DropController.Instance.Pending.Any(), $"The turn is still held by {DropController.Instance.Pending.FirstOrDefault()}");
        foreach (var cell in Cells) CheckCell(cell);
        foreach (var cell in Cells) CheckFilled(cell);
        foreach (var cell in Cells) CheckUnmatched(cell);

        var stray = BlockFactory.Instance.ActiveBlocks.Except(Standing).Except(Covers)
            .FirstOrDefault(block => block.Node.Sorting?.Layer != GameDefine.BLOCK_COLLECT_MOVE_LAYER);
        Require(stray is null, $"A {stray?.code} is neither on a cell nor in the pool");

        foreach (var (code, left) in IngameDataStorage.Instance.collectGoals.Where(goal => FiniteGoals.Contains(goal.Key)))
        {
            var there = Standing.Concat(Covers).Count(block => block.specData.goal_code == code);
            Require(left == there, $"{left} of {code} are left to collect, but the board has {there}");
        }
    }

    /// <summary>Once the flights have landed and the effects have ended: the goal display is right, and nothing is left over.</summary>
    public static void CheckAtRest(Driver game)
    {
        var shown = game.Find<UIIngameTopGoalItem>().LeftCounts;
        foreach (var (code, left) in IngameDataStorage.Instance.collectGoals)
            Require(Math.Max(shown[code], 0) == left, $"The goal {code} shows {shown[code]}, but {left} are left");

        Require(BlockFactory.Instance.ActiveBlocks.Count == Standing.Count() + Covers.Count(), "A goal flight is still out");

        // A won board shrinks away, and takes with it the effects that were still playing on its cells.
        if (game.IsWon) return;

        foreach (var effect in EffectFactory.Instance.ActiveEffects)
        {
            var showsBubble = effect.Parent?.Get<Block>()?.GetBlockCover() is BlockBubble;
            Require(showsBubble || LastingEffects.Contains(effect.Name), $"{effect} is still out");
        }

        foreach (var block in Standing.Concat(Covers.Where(cover => cover is not BlockBubble)))
        {
            var isShown = block.Node.Get<SpriteView>() is { IsRunning: true, Sprite: not null } && block.Node.Scale == Vector2.One;
            Require(isShown, $"The {block.code} at {block.Node} is not shown as it should be");
        }
    }

    /// <summary>What keeps a turn going.</summary>
    public static string DescribeUnrest() => string.Join(", ", (IEnumerable<string>)
    [
        .. DropController.Instance.Pending.Select(holder => $"held by {holder.GetType().Name}"),
        .. Cells.Where(cell => cell.IsBusy).Select(cell => $"{cell.Node.Name} locked"),
        .. Standing.Where(block => block.currentDropState != BLOCK_DROP_STATE.IDLE)
            .Select(block => $"{block.code} for {block.Node.Name} in {block.currentDropState} at {block.Node.Position}"),
    ]);

    static void CheckCell(TileSlot cell)
    {
        var where = $"{cell.col},{cell.row}";
        Require(!cell.IsBusy, $"The cell {where} is still locked");
        if (cell.getBlock() is not { } block)
        {
            Require(cell.blockSpawner is null, $"The spawner of {where} has not filled it");
            return;
        }

        var which = $"The {block.code} in {where}";
        Require(cell.CanHoldBlock && block is not BlockMix && !block.IsReturnedPool, $"{which} does not belong there");
        Require(block.getConnectedSlot() == cell && (block.col, block.row) == (cell.col, cell.row), $"{which} is linked elsewhere");
        Require(block.Node.Parent == cell.Node.Parent, $"{which} is not a child of the board");
        Require(block.Node.Position.IsNear(cell.Node.Position), $"{which} stands at {block.Node.Position}");
        Require(block.currentState == BLOCK_STATE.IDLE && !block.WasBooTargeted, $"{which} is still {block.currentState}, or aimed at");
        Require(block.currentDropState == BLOCK_DROP_STATE.IDLE, $"{which} is still moving");
        Require(block.dropper is not { HasSomewhereToFall: true }, $"{which} can still fall");
    }

    /// <summary>
    /// Judged from the cells alone, not by asking the blocks: an empty cell has no block that could fall straight into it, through
    /// any pipes, and none that could slide into it from beside the cell above it, if that one lets nothing through.
    /// </summary>
    static void CheckFilled(TileSlot cell)
    {
        if (cell is not { currentState: TILE_SLOT_STATE.OPEN, blockSpawner: null } || !cell.IsEmpty()) return;

        var where = $"{cell.col},{cell.row}";
        var above = Enumerable.Range(cell.row + 1, GameDefine.MAX_ROW).Select(row => Map.getTileSlot(cell.col, row))
            .TakeWhile(other => other is not null).FirstOrDefault(other => !other!.IsSleep);
        var falling = above?.getBlock();
        Require(falling is not { IsDropEnableBlock: true }, $"The cell {where} is empty under a {falling?.code} that can fall into it");

        if (Map.getTileSlot(cell.col, cell.row + 1) is not { } over || !LetsNothingThrough(over)) return;

        foreach (var side in (int[])[-1, 1])
        {
            var beside = Map.getTileSlot(cell.col + side, cell.row + 1)?.getBlock();
            Require(beside is not { IsDropEnableBlock: true }, $"The cell {where} is empty beside a {beside?.code} that can slide into it");
        }
    }

    /// <summary>No three blocks that can match, of one colour, stand in a row or a column from this cell on.</summary>
    static void CheckUnmatched(TileSlot cell)
    {
        if (cell.getBlock() is not { IsMatchingBlock: true, Matching_Code: not "" and var colour }) return;

        foreach (var (col, row) in (Coordi[])[new(1, 0), new(0, 1)])
        {
            var run = Enumerable.Range(1, 2).Select(step => Map.getTileSlot(cell.col + col * step, cell.row + row * step)?.getBlock());
            var isMatch = run.All(block => block is { IsMatchingBlock: true } && block.Matching_Code == colour);
            Require(!isMatch, $"Three {colour} stand in a {(row == 0 ? "row" : "column")} from {cell.col},{cell.row}");
        }
    }

    static bool LetsNothingThrough(TileSlot cell) =>
        cell.currentState == TILE_SLOT_STATE.BLOCKING || cell.getBlock() is { IsDropEnableBlock: false };

    static void Require(bool holds, string breach)
    {
        if (!holds) throw new InvalidOperationException($"{breach}.");
    }
}
