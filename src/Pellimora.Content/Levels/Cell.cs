/*
 * Parses one word of a level drawing into marks, at most one per layer, and answers what the cell
 * holds and how the game writes it. The constructor does the parsing and guarantees a block, which
 * Block, Colour and BlockCode rely on. Afterwards only Colour can change.
 */
namespace Pellimora.Content.Levels;

/// <summary>One place of the 9 x 9 grid with the marks drawn on it. Row 0 is the bottom.</summary>
public sealed class Cell
{
    readonly Dictionary<Layer, (Mark Mark, int Digit)> layers = [];

    /// <summary>Reads a word of the drawing, such as "w2", "3k1" or "S2o".</summary>
    public Cell(string word, SourceLine line, int col = 0, int row = 0)
    {
        (Line, Col, Row) = (line, col, row);
        // A leading digit is short for a plain piece of that colour, so the piece's sign is put in
        // front. The word must not be empty.
        var signs = char.IsAsciiDigit(word[0]) ? Mark.Piece.Sign + word : word;
        for (var at = 0; at < signs.Length; at++)
        {
            var mark = Mark.Of(signs[at]) ?? throw line.Error($"unknown code '{word}'");
            // The increment consumes the digit, so the loop goes on with the next sign. A missing
            // digit stays null and passes both checks below.
            int? digit = at + 1 < signs.Length && char.IsAsciiDigit(signs[at + 1]) ? signs[++at] - '0' : null;
            if (mark == Mark.Sofa && digit == 0) throw line.Error($"'{word}' is a sofa without ice, which is never found");
            if (digit == 0 || digit > mark.MaxDigit) throw line.Error($"unknown code '{word}': '{mark.Sign}' takes no {digit}");

            // Without a digit, a coloured mark gets 0, meaning the game draws its colour, and
            // others get 1.
            var value = digit ?? (mark.IsColoured ? 0 : 1);
            Add(mark, value);
            // These marks bring a second one along. Writing that one in the same word as well
            // fails in Add, since its layer is taken.
            if (mark == Mark.Sofa) Add(Mark.Ice, value);
            if (mark == Mark.Cherry) Add(Mark.Pudding, value);
            if (mark == Mark.Pipe) Add(Mark.Empty, 0);
        }

        // A word that names no block, only a cover for instance, stands on a piece of undrawn
        // colour. TryAdd leaves a block already read alone.
        layers.TryAdd(Layer.Block, (Mark.Piece, 0));
        if (!IsOnBoard && word.Length > 1) throw line.Error($"unknown code '{word}': a hole or a pipe holds nothing");

        void Add(Mark mark, int digit)
        {
            if (!layers.TryAdd(mark.Layer, (mark, digit))) throw line.Error($"'{word}' has two marks for its {mark.Layer} layer");
        }
    }

    public SourceLine Line { get; }
    public int Col { get; }
    public int Row { get; }

    public Mark Block => layers[Layer.Block].Mark;
    public Mark? Cover => layers.GetValueOrDefault(Layer.Cover).Mark;

    /// <summary>1 to 7, or 0 where the game draws the colour or the block has none.</summary>
    public int Colour
    {
        get => Block.IsColoured ? layers[Layer.Block].Digit : 0;
        // Set this only on coloured blocks: for others the same digit holds the hits that
        // BlockCode writes out.
        internal set => layers[Layer.Block] = (Block, value);
    }

    public bool IsOnBoard => !Has(Mark.Hole) && !Has(Mark.Pipe);

    /// <summary>Whether no piece can ever stand here or pass through.</summary>
    public bool IsSolid => Has(Mark.Hole) || Has(Mark.Toaster);

    public bool IsSpecial => Block.IsColoured && Block != Mark.Piece;
    public bool CanMatch => Block.IsColoured && Block != Mark.Ufo && !Has(Mark.Acrylic) && !Has(Mark.Pudding);
    public bool CanSwap => (Block.IsColoured || Block == Mark.Flamingo) && (Cover is null || Cover == Mark.Bubble);

    public string Position => $"{Col}_{Row}";

    public string BlockCode
    {
        get
        {
            if (Block == Mark.Piece) return Colour == 0 ? "br" : $"b{Colour}";
            // A UFO has no form for an undrawn colour, so 0 is written as u1.
            if (Block == Mark.Ufo) return $"u{Math.Max(Colour, 1)}";
            if (Block.IsColoured) return Colour == 0 ? $"{Block.Code}_r" : $"{Block.Code}_b{Colour}";

            // Cherries, and crates and cushions with digit 1, are written without a digit. A crate
            // with 2 keeps it, through Code.
            var isBare = Block == Mark.Cherry || ((Block == Mark.Crate || Block == Mark.Cushion) && layers[Layer.Block].Digit == 1);
            return isBare ? Block.Code : Code(Layer.Block)!;
        }
    }

    public bool Has(Mark mark) => layers.GetValueOrDefault(mark.Layer).Mark == mark;

    /// <summary>
    /// True for cells that share a side: (2, 3) touches (3, 3), but not (3, 4), where the distance
    /// is 2, nor itself.
    /// </summary>
    public bool Touches(Cell other) => Math.Abs(other.Col - Col) + Math.Abs(other.Row - Row) == 1;

    /// <summary>The layer's code with its hits, or null where the layer is bare.</summary>
    public string? Code(Layer layer) =>
        layers.TryGetValue(layer, out var held) ? held.Mark.Code + (held.Mark.MaxDigit > 0 ? held.Digit : null) : null;
}
