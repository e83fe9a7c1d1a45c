using Pellimora.Game.Data;

namespace Pellimora.Workbench;

/// <summary>Levels that one known move decides, for whoever is interested in what comes before and after the play.</summary>
public static class ShortLevels
{
    public const string Winnable = "moves 8; goals apple 3";
    public const string Hopeless = "moves 1; goals apple 900, leaf 25, crate";

    const string Board = "- . . . . - / . . . . . . / . . . . . . / w . 3 . . w / w 1 1 2 1 w";

    public static LevelData Of(string settings) => BoardPlay.Sketch(Board, settings);

    extension(Driver game)
    {
        /// <summary>Lines up three apples, and does not wait for what follows.</summary>
        public Driver MakeTheMove() => game.Drag("4,0", "3,0");
    }
}
