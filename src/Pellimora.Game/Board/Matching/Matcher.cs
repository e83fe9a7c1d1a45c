using Pellimora.Game.Blocks;

namespace Pellimora.Game.Board;

/// <summary>
/// Finds the match through a cell. Swaps and cascades rank the shapes alike, and differ in what they take for a crossing and a square.
/// A look that finds nothing allocates nothing, since every bouncing block asks for one on every step.
/// </summary>
public abstract class Matcher(MapDataManager map)
{
    public const int Three = 3, Four = 4, Five = 5;

    /// <summary>The top left cells of the four squares that hold a cell.</summary>
    static readonly Coordi[] SquareCorners = [new(-1, 1), new(0, 1), new(0, 0), new(-1, 0)];

    readonly List<TileSlot> square = [], candidates = [];
    bool metBubble;

    protected MapDataManager Map { get; } = map;
    protected TileSlot Key { get; private set; } = null!;
    protected List<TileSlot> Cells { get; } = [];

    /// <summary>The runs through the key. Each begins with the key.</summary>
    protected List<TileSlot> Row { get; } = [];

    /// <inheritdoc cref="Row"/>
    protected List<TileSlot> Column { get; } = [];

    public SpecialBlockMakeData? Find(TileSlot key)
    {
        if (!CanMatchingBlock(key.getBlock())) return null;

        (Key, metBubble) = (key, false);
        Cells.Clear();
        var shape = CheckByOrder();
        if (shape == MATCHING_TYPE.FAIL) return null;

        // A bubble anywhere in what was looked at, even outside the match, spoils the special block.
        return Describe(metBubble ? MATCHING_TYPE.DEFAULT : shape);
    }

    protected abstract SpecialBlockMakeData Describe(MATCHING_TYPE shape);

    /// <summary>Fills <see cref="Cells"/> if there is a T or an L.</summary>
    protected abstract bool Check3By3();

    /// <summary>How many connected cells a square takes with it.</summary>
    protected abstract int MostCellsBeyondSquare { get; }

    /// <summary>The last word on a run of three, which is in <see cref="Cells"/>.</summary>
    protected virtual MATCHING_TYPE CheckRunOfThree() => MATCHING_TYPE.DEFAULT;

    protected virtual bool IsMatching(TileSlot cell, TileSlot other) =>
        other.getBlock() is { } block && block.Matching_Code == cell.Matching_code && CanMatchingBlock(block);

    /// <summary>Fills a list with the key and the run of its colour through a cell: first against the step, then along it.</summary>
    protected int LineCheck(TileSlot through, Coordi step, List<TileSlot> run, int cap = Five)
    {
        run.Clear();
        Take(run, Key);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var distance = side; run.Count < cap; distance += side)
            {
                if (Map.getTileSlot(through.col + step.col * distance, through.row + step.row * distance) is not { } next) break;
                if (!IsMatching(Key, next)) break;

                Take(run, next);
            }
        }

        return run.Count;
    }

    /// <summary>Replaces <see cref="Cells"/> if the cell is part of a square.</summary>
    protected bool Is2By2Matching(TileSlot cell)
    {
        foreach (var (col, row) in SquareCorners)
        {
            if (Map.getTileSlot(cell.col + col, cell.row + row) is not { } corner) continue;

            candidates.Clear();
            candidates.Add(cell);
            foreach (var other in Map.GetRightUnderClockWiseTile(corner, square))
                if (other != cell && IsMatching(cell, other)) Take(candidates, other);

            if (candidates.Count < Four) continue;

            Cells.Clear();
            Cells.AddRange(candidates);
            GrowSquare(cell);
            return true;
        }

        return false;
    }

    static bool CanMatchingBlock(Block? block) => block is { currentState: BLOCK_STATE.IDLE, IsMatchingBlock: true };

    MATCHING_TYPE CheckByOrder()
    {
        var (across, upright) = (LineCheck(Key, new(1, 0), Row), LineCheck(Key, new(0, 1), Column));
        if (across >= Five) return Use(Row, MATCHING_TYPE.M_5_BY_1);
        if (upright >= Five) return Use(Column, MATCHING_TYPE.M_1_BY_5);
        if (Check3By3()) return MATCHING_TYPE.M_3_BY_3;
        if (across >= Four) return Use(Row, MATCHING_TYPE.M_4_BY_1);
        if (upright >= Four) return Use(Column, MATCHING_TYPE.M_1_BY_4);
        if (Is2By2Matching(Key)) return MATCHING_TYPE.M_2_BY_2;
        if (across < Three && upright < Three) return MATCHING_TYPE.FAIL;

        Cells.AddRange(across >= Three ? Row : Column);
        return CheckRunOfThree();
    }

    MATCHING_TYPE Use(List<TileSlot> run, MATCHING_TYPE shape)
    {
        Cells.AddRange(run);
        return shape;
    }

    void GrowSquare(TileSlot cell)
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            foreach (var neighbour in Map.getTileSlot4Dir(Cells[i]))
            {
                if (Cells.Count - Four == MostCellsBeyondSquare) return;
                if (!Cells.Contains(neighbour) && IsMatching(cell, neighbour)) Take(Cells, neighbour);
            }
        }
    }

    void Take(List<TileSlot> list, TileSlot cell)
    {
        list.Add(cell);
        metBubble |= cell.GetBlockCover() is BlockBubble;
    }
}
