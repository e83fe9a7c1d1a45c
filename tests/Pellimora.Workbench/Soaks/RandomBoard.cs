/*
 * Builds a random level as two strings, Board and Settings, wholly in its constructor.
 * ScatterBlocks writes one word into each place of the grid, and LayFloor then changes those words
 * to suit one game mode. Both record goals on the way, from which the constructor picks a few.
 * Every choice draws on the same dice, so the order of the rolls is part of the result: moving one
 * changes the board that a seed gives.
 */
using Pellimora.Game.Board;

namespace Pellimora.Workbench;

/// <summary>A random level in the language of docs/levels.md: any outline, any mode, and any mix of blocks, covers and tiles.</summary>
sealed class RandomBoard
{
    /// <summary>
    /// ColourDigit counts positions in this array, so its order matters: apple is 1 and teacup is
    /// 7.
    /// </summary>
    static readonly string[] Colours = ["apple", "flower", "leaf", "drop", "grapes", "lamp", "teacup"];
    static readonly string[] Specials = ["H", "V", "T", "B", "U"];

    static readonly Element[] Obstacles =
    [
        new('w', 5, "crate"), new('c', 2, "cushion"), new('p', 5, "popcorn"), new('r', 5), new('g', 5),
        new('t', 0, "toast 30"), new('C', 6, "cherry"),
    ];

    static readonly Element[] Covers = [new('a', 3, "acrylic"), new('k', 4, "rope"), new('o', 0, "bubble"), new('u', 6)];

    readonly Dice dice;
    readonly int width, height;

    /// <summary>By row from the top, then by column.</summary>
    readonly string[][] cells;

    /// <summary>
    /// In the order they came up, repeats included. The constructor relies on the floor's goals
    /// coming last.
    /// </summary>
    readonly List<string> goals = [];

    public RandomBoard(Dice dice)
    {
        this.dice = dice;
        (width, height) = dice.OneIn(2) ? (GameDefine.MAX_COL, GameDefine.MAX_ROW) : (dice.Range(3, 10), dice.Range(3, 10));
        cells = [.. Enumerable.Range(0, height).Select(_ => new string[width])];
        ScatterBlocks();
        // Needs every place filled, since it looks into the words that ScatterBlocks wrote.
        LayFloor(dice.Range(0, 4));

        // The list fixes the shuffle. Each further pass over a bare query would roll a new order,
        // and the goal, the drops and the colours could disagree.
        var colours = Colours.OrderBy(_ => dice.Range(0, 100)).Take(dice.Range(4, 8)).ToList();
        // Reversing gives the floor's goal, added last, the first of three places: crate, cherry,
        // rope, flamingo 6 become flamingo 6, rope, cherry, and then a colour.
        var chosen = goals.Distinct().Reverse().Take(3).Append($"{colours[0]} {(dice.OneIn(5) ? 10 : 500)}");
        Settings = $"moves {dice.Range(6, 30)}; colours {string.Join(' ', colours)}; goals {string.Join(", ", chosen)}";

        // With four colours, special blocks from every column feed a chain reaction that can go on for minutes.
        var columns = colours.Count == 4 ? " 0 2" : "";
        if (dice.OneIn(3)) Settings += $"; drops{columns}: {string.Join(", ", "HVTB".Select(kind => $"{kind}{ColourDigit()} 8"))}";
        // Padding only lines up the columns. A longer word such as w3a2vS1 stays whole.
        Board = string.Join('\n', cells.Select(row => string.Join(' ', row.Select(cell => cell.PadRight(5)))));

        int ColourDigit() => Array.IndexOf(Colours, dice.Pick(colours)) + 1;
    }

    public string Board { get; }
    public string Settings { get; }

    static bool IsCell(string word) => word is not ("-" or "|");

    void ScatterBlocks()
    {
        var (holes, specials, obstacles, covers) = (Share(20), Share(45), Share(30), Share(25));
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var isInside = row > 0 && row < height - 1;
                // The bottom left corner is never a hole, so the board has at least one cell, and
                // so has the bottom row that Flood marks.
                if (Happens(holes) && (row, col) != (height - 1, 0)) cells[row][col] = isInside && dice.OneIn(3) ? "|" : "-";
                else if (Happens(obstacles)) cells[row][col] = Obstacle(covers);
                else if (dice.OneIn(40)) cells[row][col] = "_";
                else cells[row][col] = (Happens(specials) ? dice.Pick(Specials) : ".") + (Happens(covers) ? Mark(dice.Pick(Covers)) : "");

                if (IsCell(cells[row][col]) && dice.OneIn(60)) cells[row][col] += "v";
            }
        }
    }

    string Obstacle(int covers)
    {
        var obstacle = dice.Pick(Obstacles);
        return Mark(obstacle) + (obstacle.Mark is not ('C' or 't') && Happens(covers) ? Mark(dice.Pick(Covers)) : "");
    }

    string Mark(Element element)
    {
        // Records the goal as the mark is made, so 'w' gives w1 to w5 and asks for crates; 't',
        // with 0 hits, gets no number.
        if (element.Goal is { } goal) goals.Add(goal);
        return element.MostHits == 0 ? $"{element.Mark}" : $"{element.Mark}{dice.Range(1, element.MostHits + 1)}";
    }

    void LayFloor(int mode)
    {
        if (mode == GameDefine.BRING_DOWN_MODE) Flood();
        else if (mode == GameDefine.TILE_MODE) Furnish();
        else if (mode == GameDefine.SPLASH_MODE) Paint();

        // Runs after Furnish, so that cells under furniture can be told by their 'S' and passed
        // over.
        ChangeCells(word => mode == GameDefine.TILE_MODE && !word.Contains('S') && dice.OneIn(5) ? $"{word}i{dice.Range(1, 4)}" : word);
    }

    void Flood()
    {
        // Only the first character changes, so a cover stays: .a2 becomes Fa2.
        ChangeCells(word => word[0] == '.' && dice.OneIn(15) ? $"F{word[1..]}" : word);
        cells[^1] = [.. cells[^1].Select(word => IsCell(word) ? $"{word}~" : word)];
        goals.Add("flamingo 6");
    }

    void Paint()
    {
        ChangeCells(word => word[0] != 't' && dice.OneIn(6) ? $"{word}*" : word);
        goals.Add("splash");
    }

    // The pieces lie in fixed places with a gap between them, since touching ones would be one piece.
    void Furnish()
    {
        var (across, goal) = width >= 4 && dice.OneIn(2) ? (4, "sofa") : (2, "armchair");
        for (var top = 0; top + 2 <= height; top += 3)
        {
            for (var left = 0; left + across <= width; left += across + 1)
            {
                // Counts through two rows: with 4 across, i = 5 is the second row and second
                // column.
                var under = Enumerable.Range(0, 2 * across).Select(i => (Row: top + i / across, Col: left + i % across)).ToList();
                // One hole under a piece drops the piece, and its goal with it.
                if (!under.All(at => IsCell(cells[at.Row][at.Col]))) continue;

                foreach (var (row, col) in under) cells[row][col] += $"S{dice.Range(1, 3)}";
                goals.Add(goal);
            }
        }
    }

    void ChangeCells(Func<string, string> change)
    {
        foreach (var row in cells)
            for (var col = 0; col < width; col++) row[col] = IsCell(row[col]) ? change(row[col]) : row[col];
    }

    /// <summary>A percentage for this board: none on every third, so that plain boards get their turn.</summary>
    int Share(int most) => dice.OneIn(3) ? 0 : dice.Range(1, most + 1);

    bool Happens(int percent) => dice.Range(0, 100) < percent;

    sealed record Element(char Mark, int MostHits, string? Goal = null);
}
