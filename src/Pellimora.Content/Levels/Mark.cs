namespace Pellimora.Content.Levels;

/// <summary>The storey of a cell that a mark fills. A cell takes one mark of each.</summary>
public enum Layer { Block, Cover, Floor, Ice, Feed }

/// <summary>One sign of the board drawing, the game code that it stands for, and the largest digit that may follow it.</summary>
public sealed record Mark(char Sign, Layer Layer, string Code, int MaxDigit = 0)
{
    public const int Colours = 7;

    public static readonly Mark Piece = new('.', Layer.Block, "b", Colours);
    public static readonly Mark Hole = new('-', Layer.Block, "0");
    public static readonly Mark Empty = new('_', Layer.Block, "bla");
    public static readonly Mark ColumnRocket = new('V', Layer.Block, "R0", Colours);
    public static readonly Mark RowRocket = new('H', Layer.Block, "R1", Colours);
    public static readonly Mark Tnt = new('T', Layer.Block, "T", Colours);
    public static readonly Mark Boomerang = new('B', Layer.Block, "B", Colours);
    public static readonly Mark Ufo = new('U', Layer.Block, "u", Colours);
    public static readonly Mark Crate = new('w', Layer.Block, "ot", 5);
    public static readonly Mark Cushion = new('c', Layer.Block, "ocu", 2);
    public static readonly Mark Popcorn = new('p', Layer.Block, "opo", 5);
    public static readonly Mark RedBrick = new('r', Layer.Block, "obr", 5);
    public static readonly Mark GreyBrick = new('g', Layer.Block, "obg", 5);
    public static readonly Mark Toaster = new('t', Layer.Block, "oto");
    public static readonly Mark Flamingo = new('F', Layer.Block, "brf");
    public static readonly Mark Cherry = new('C', Layer.Block, "cherry", 6);
    public static readonly Mark Acrylic = new('a', Layer.Cover, "oac", 3);
    public static readonly Mark Rope = new('k', Layer.Cover, "oro", 4);
    public static readonly Mark Bubble = new('o', Layer.Cover, "bubble");
    public static readonly Mark Pudding = new('u', Layer.Cover, "opu", 6);
    public static readonly Mark Water = new('~', Layer.Floor, "tw");
    public static readonly Mark Splash = new('*', Layer.Floor, "tsp");
    public static readonly Mark Pipe = new('|', Layer.Floor, "pipe");
    public static readonly Mark Sofa = new('S', Layer.Floor, "tsf", 3);
    public static readonly Mark Ice = new('i', Layer.Ice, "th", 3);
    public static readonly Mark Spawner = new('v', Layer.Feed, "");
    public static readonly Mark Dry = new('x', Layer.Feed, "");

    public static IReadOnlyList<Mark> All { get; } =
    [
        Piece, Hole, Empty, ColumnRocket, RowRocket, Tnt, Boomerang, Ufo, Crate, Cushion, Popcorn, RedBrick, GreyBrick, Toaster, Flamingo,
        Cherry, Acrylic, Rope, Bubble, Pudding, Water, Splash, Pipe, Sofa, Ice, Spawner, Dry,
    ];

    /// <summary>Whether the digit after the sign is a colour. Otherwise it counts hits.</summary>
    public bool IsColoured => MaxDigit == Colours;

    public static Mark? Of(char sign) => All.FirstOrDefault(mark => mark.Sign == sign);

    /// <summary>The colour of the piece that level files call by this name.</summary>
    public static int? ColourNumber(string name) =>
        Array.IndexOf(["apple", "flower", "leaf", "drop", "grapes", "lamp", "teacup"], name) is var index and >= 0 ? index + 1 : null;
}
