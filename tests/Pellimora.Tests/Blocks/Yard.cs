using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Tests.Blocks;

/// <summary>A board of sturdy crates with a few other things set into it. Nothing refills it, and the crates record every hit.</summary>
static class Yard
{
    const int CrateHits = 5;

    /// <summary>Two UFOs in a corner: no hit disturbs them, and they keep the level from ending for want of a move.</summary>
    const string SpareMove = "0,0=U 1,0=U";

    /// <param name="things">Cells and their marks, as in "3,4=H1 4,4=T2".</param>
    public static Driver With(string things, string goals = "crate", int seed = 1) => Driver.InLevel(Level(things, goals), seed);

    public static LevelData Level(string things, string goals = "crate", int moves = 20)
    {
        Dictionary<string, string> marks = [];
        foreach (var thing in $"{SpareMove} {things}".Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(thing => thing.Split('=')))
            marks[thing[0]] = thing[1];

        var board = Draw(" ", cell => marks.GetValueOrDefault(cell, $"w{CrateHits}"));
        return BoardPlay.Sketch(board, $"moves {moves}; goals {goals}; spawners off");
    }

    extension(Driver game)
    {
        /// <summary>The rows from the top, with the hits that each crate has taken; a dot for none, and a dash for no crate.</summary>
        public string Hits() => Draw("", cell => game.HitsAt(cell) switch { null => "-", 0 => ".", var hits => $"{hits}" });

        public int? HitsAt(string cell) => CrateHits - (game.Cell(cell).getBlock() as BlockWood)?.GetHP();

        public Driver Hammer(string cell) => game.UseBooster(Enum_ItemIID.Hammer, cell).UntilTurnEnds();

        public Driver Swap(string from, string to) => game.Drag(from, to).UntilTurnEnds();

        public int TimesHeard(string cue) => game.Sounds.Count(sound => sound == cue);
    }

    static string Draw(string gap, Func<string, string> cellAt) => string.Join('/', Enumerable.Range(0, GameDefine.MAX_ROW).Reverse()
        .Select(row => string.Join(gap, Enumerable.Range(0, GameDefine.MAX_COL).Select(col => cellAt($"{col},{row}")))));
}
