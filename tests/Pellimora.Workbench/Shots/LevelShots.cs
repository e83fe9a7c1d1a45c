using Pellimora.Game.Board;

namespace Pellimora.Workbench;

/// <summary>The level in play.</summary>
public sealed class LevelShots : IShotList
{
    const string Showcase = """
        -  -  .  .  -  .  .  -  -
        -  .  .  .  .  .  .  .  -
        .  .  H  .  .  .  .  o  .
        .  o  .  .  U  .  .  .  .
        -  .  .  .  .  .  T  .  -
        .  k4 .  B  .  .  .  k2 .
        a2 a  .  .  .  .  .  a  a3
        w  w  .  .  .  .  .  w  w2
        -  w3 w  c  p  c2 w  w5 -
        """;

    const string Settings = "moves 23; goals apple 14, crate, leaf 20; colours apple flower leaf drop grapes teacup";

    public IEnumerable<Shot> Shots() =>
    [
        Shot.Of("level", () => Driver.InLevel(Showcase, Settings)),
        Shot.Film("level-appear", 2, () => Driver.BeforeLevel().EnterLevel(BoardPlay.Sketch(Showcase, Settings))
            .Until(() => MapDataManager.Instance.GetAllSlots().Any(cell => cell.Node.Active))),
        Shot.Film("level-turn", 1.8f, () =>
        {
            var game = Driver.InLevel(Showcase, Settings);
            var (first, second) = BoardPlay.LegalSwaps()[^1];
            return game.Drag(first, second);
        }),
    ];
}
