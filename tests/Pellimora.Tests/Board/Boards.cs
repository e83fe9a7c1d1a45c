using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Tests.Board;

/// <summary>Boards to test on.</summary>
static class Boards
{
    /// <summary>Puts two UFOs beside a drawing. They take no hits and keep a move in hand, so there is no reshuffle.</summary>
    public static string WithSpareMove(string board) =>
        string.Join('/', board.Split('/').Select((row, index) => row + (index == 0 ? " - - U U" : " - - - -")));

    /// <summary>A board as it was placed, while the start banner is up and nothing has moved yet.</summary>
    public static Driver Placed(LevelData level, int seed = 1) =>
        Driver.BeforeLevel(new Machine { Seed = seed }).EnterLevel(level).Until(() => PopupManager.Instance.AreThereActivePopups);

    /// <inheritdoc cref="Placed(LevelData, int)"/>
    public static Driver Placed(string board, string settings = "", int seed = 1) => Placed(BoardPlay.Sketch(board, settings), seed);

    /// <summary>A board that nothing drops into.</summary>
    public static Driver Dry(string board, string settings = "") => Driver.InLevel(WithSpareMove(board), $"spawners off; {settings}");

    public static string CodesAt(this Driver game, string positions) =>
        string.Join(' ', positions.Split(' ').Select(position => game.CodeAt(position) is not "" and var code ? code : "_"));

    public static string Positions(IEnumerable<TileSlot> cells) => string.Join(' ', cells.Select(cell => $"{cell.col},{cell.row}").Order());

    public static int Count(this Driver game, string cue) => game.Sounds.Count(played => played == cue);
}
