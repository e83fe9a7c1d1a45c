using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Game.Board;

/// <summary>The level's grid of cells and its drop tables. Lists of neighbours leave out what lies off the grid.</summary>
public sealed class MapDataManager : Component
{
    static readonly Coordi[] Sides = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];
    static readonly Coordi[] Ring = [new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0)];
    static readonly Coordi[] RightUnder = [new(0, 0), new(1, 0), new(1, -1), new(0, -1)];
    static readonly Coordi[] RightTop = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    static readonly Coordi[] LeftUnder = [new(0, 0), new(0, -1), new(-1, -1), new(-1, 0)];
    static readonly Coordi[] LeftTop = [new(0, 0), new(-1, 0), new(-1, 1), new(0, 1)];

    readonly List<TileSlot> _mapTileSlot1D = [];
    readonly TileSlot?[] byPosition = new TileSlot?[MAX_COL * MAX_ROW];

    public static MapDataManager Instance => Published<MapDataManager>.Instance;

    /// <summary>Every distinct pair of code and weight, over all columns.</summary>
    public List<BlockCodeAndCount> allDropBlockCodeAndCount { get; } = [];

    public Dictionary<int, List<BlockCodeAndCount>> dicDropRate { get; } = [];

    /// <summary>For each column, the codes that its spawner drops before it draws by weight.</summary>
    public Dictionary<int, List<string>> dicDefaultDropBlocks { get; } = [];

    public static bool IsInBoard(int col, int row) => (uint)col < MAX_COL && (uint)row < MAX_ROW;

    public static bool IsGeneralBlockCode(string code) => COLOUR_CODES.Contains(code);

    public static bool Is_random_special_block_code(string code) =>
        code is BLOCK_ROCKET_0_RANDOM or BLOCK_ROCKET_1_RANDOM or BLOCK_ROCKET_ALL_RANDOM or BLOCK_TNT_RANDOM or BLOCK_BOOMERANG_RANDOM;

    public TileSlot? getTileSlot(int col, int row) => IsInBoard(col, row) ? byPosition[col * MAX_ROW + row] : null;

    public void addTileSlot(TileSlot slot)
    {
        byPosition[slot.col * MAX_ROW + slot.row] = slot;
        _mapTileSlot1D.Add(slot);
    }

    /// <summary>Column by column from the left, each from the bottom.</summary>
    public IReadOnlyList<TileSlot> GetAllSlots() => _mapTileSlot1D;

    /// <summary>Row by row from the top, each from the left.</summary>
    public IEnumerable<TileSlot> InReadingOrder() => _mapTileSlot1D.OrderByDescending(slot => slot.row);

    /// <summary>Left, below, above, right.</summary>
    public List<TileSlot> getTileSlot4Dir(TileSlot slot) => Collect(slot, Sides, []);

    /// <summary>Clockwise from the top left.</summary>
    public List<TileSlot> getAround8TileSlot(TileSlot slot) => Collect(slot, Ring, []);

    /// <summary>Fills the caller's list with the cell and then, clockwise, the rest of the square to its right and below.</summary>
    public List<TileSlot> GetRightUnderClockWiseTile(TileSlot slot, List<TileSlot> list) => Collect(slot, RightUnder, list);

    public List<TileSlot> GetRightTopClockWiseTile(TileSlot slot, List<TileSlot> list) => Collect(slot, RightTop, list);

    public List<TileSlot> GetLeftUnderClockWiseTile(TileSlot slot, List<TileSlot> list) => Collect(slot, LeftUnder, list);

    public List<TileSlot> GetLeftTopClockWiseTile(TileSlot slot, List<TileSlot> list) => Collect(slot, LeftTop, list);

    /// <summary>Whether the other three cells of a square around the cell all fit. The list then holds the first such square.</summary>
    public bool FindSquare(TileSlot slot, List<TileSlot> list, Func<TileSlot, bool> fits)
    {
        return Holds(GetRightUnderClockWiseTile(slot, list)) || Holds(GetRightTopClockWiseTile(slot, list))
            || Holds(GetLeftUnderClockWiseTile(slot, list)) || Holds(GetLeftTopClockWiseTile(slot, list));

        bool Holds(List<TileSlot> square) => square is [_, var a, var b, var c] && fits(a) && fits(b) && fits(c);
    }

    public List<TileSlot> GetAllGeneralBlockTiles() => _mapTileSlot1D.FindAll(slot => !slot.IsSleep && slot.getBlock() is GeneralBlock);

    public List<TileSlot> GetAllSpecialBlockTiles() => _mapTileSlot1D.FindAll(slot => !slot.IsSleep && slot.getBlock() is SpecialBlock);

    /// <summary>The cells that hold an obstacle or a covered block.</summary>
    public List<TileSlot> GetObstacleSlots() =>
        _mapTileSlot1D.FindAll(slot => slot.getBlock() is BlockObstacle || slot.GetBlockCover() is not null);

    /// <summary>How many boomerangs, rockets, TNTs and UFOs are on the board.</summary>
    public int[] GetRemainBlockOnLevelResult()
    {
        var specials = GetAllSpecialBlockTiles().ConvertAll(slot => slot.getBlock());
        return [Count<BlockBoomerang>(), Count<BlockRocket>(), Count<BlockTNT>(), Count<BlockUFO>()];

        int Count<T>() => specials.OfType<T>().Count();
    }

    /// <summary>Whether a blast can pick up paint here: in splash mode, on a painted floor that no obstacle hides.</summary>
    public bool IsSplashTile(TileSlot? slot) =>
        IngameDataStorage.Instance.IsSpashMode && slot is { IsSplashTile: true } && slot.getBlock() is not BlockObstacle;

    protected override void OnCreated() => Published<MapDataManager>.Set(this);

    List<TileSlot> Collect(TileSlot origin, Coordi[] offsets, List<TileSlot> list)
    {
        list.Clear();
        foreach (var (col, row) in offsets)
            if (getTileSlot(origin.col + col, origin.row + row) is { } slot) list.Add(slot);

        return list;
    }
}
