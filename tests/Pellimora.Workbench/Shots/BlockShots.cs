/*
 * Stages boards written as text, makes one move or uses one booster on each, and films or
 * photographs what follows. Pairing and Booster share the plain board of BoardAround and crop
 * their films to Board, while Mode and the remaining shots bring a board of their own or use Yard.
 * Each play is a function that starts its own level, so no shot builds on the state another one
 * left.
 */
using Pellimora.Game.Data;

namespace Pellimora.Workbench;

/// <summary>Every pairing, booster and game mode on a real board.</summary>
public sealed class BlockShots : IShotList
{
    const string Settings = "moves 30; goals apple 90, crate; colours apple flower leaf drop grapes teacup";

    const string Yard = """
        .  .  .  .  .  .  .  .  .
        .  .  .  .  U  .  .  F  .
        a2 .  o  .  .  .  o  .  t
        .  k3 .  .  .  .  .  u4 .
        .  .  .i .i2 .i3 .i2 .i . .
        .  .  .i .i .i2 .i .i .  .
        c  c2 p  p3 .  p5 C2 C5 C6
        r5 r3 r  w  w2 w3 g  g3 g5
        """;

    static readonly Rect Board = Rect.Around(Screen.Centre, new Vector2(1400, Screen.Height));

    public IEnumerable<Shot> Shots() =>
    [
        Pairing("rocket-rocket", "H1", "V4", 1.8f),
        Pairing("rocket-tnt", "H1", "T4", 3.2f),
        Pairing("rocket-boomerang", "H1", "B4", 2),
        Pairing("tnt-tnt", "T1", "T4", 6),
        Pairing("tnt-boomerang", "T1", "B4", 5.4f),
        Pairing("boomerang-boomerang", "B1", "B4", 2.4f),
        Pairing("ufo-rocket", "U", "H4", 3.6f),
        Pairing("ufo-tnt", "U", "T4", 4.2f),
        Pairing("ufo-boomerang", "U", "B4", 3.6f),
        Pairing("ufo-ufo", "U", "U", 5.6f),
        Pairing("ufo-piece", "U", "4", 2.4f),

        Booster("hammer", Enum_ItemIID.Hammer, 1),
        Booster("bomb", Enum_ItemIID.Bomb, 1.6f),
        Booster("vacuum", Enum_ItemIID.Rocket_H, 1.7f),
        Booster("drill", Enum_ItemIID.Rocket_V, 1.7f),
        Shot.Of("booster-choosing", () =>
        {
            // Only the booster's button is pressed and no cell is given, so the level is still
            // waiting for a target when the picture is taken.
            var game = Driver.InLevel(Yard, Settings);
            return game.Click(game.BoosterButton(Enum_ItemIID.Hammer).Node.GetAllWithin<Button>()[0]).Wait(0.6f);
        }),
        Shot.Film("obstacles-bombed", 2.8f, () => Driver.InLevel(Yard, "goals cushion, popcorn, cherry, toast 9")
            .UseBooster(Enum_ItemIID.Bomb, "6,3").Wait(0.7f)),

        Mode("furniture", 3, "4,2",
            ". . . . . . . . . / . . . . . . . . . / .S .S . .S .S .S .S . . / .S .S . .S .S .S .S . . / . . . . . . . . .", ""),
        Mode("paint", 2.4f, "4,2", ". . . . . . . / . . . . . . . / .* .* . . .* . . / .* .* . . . . . / .* .* . . . . .", "goals splash"),
        Mode("flamingo", 4, "3,1",
            ". . . . . . . / . | . . . | . / . | . F . . . / . . . . . . . / .~ .~ .~ .~ .~ .~ .~", "goals flamingo 3"),
    ];

    static Shot Pairing(string name, string moved, string partner, float seconds) =>
        Shot.Film($"pairing-{name}", seconds, () => Driver.InLevel(BoardAround(moved, partner), Settings).Drag("3,4", "4,4"), Board);

    static Shot Booster(string name, Enum_ItemIID booster, float seconds) =>
        Shot.Film($"booster-{name}", seconds, () => Driver.InLevel(BoardAround(".", "."), Settings).UseBooster(booster, "4,4"), Board);

    /// <summary>
    /// The 0.7 seconds after the bomb are played before the driver is returned, so they are not
    /// counted in the seconds of the film.
    /// </summary>
    static Shot Mode(string name, float seconds, string bombed, string board, string settings) =>
        Shot.Film($"mode-{name}", seconds, () => Driver.InLevel(board, settings).UseBooster(Enum_ItemIID.Bomb, bombed).Wait(0.7f));

    /// <summary>
    /// Makes nine rows of nine cells. The middle row is three plain cells, left, right and four
    /// more, so the two land on 3,4 and 4,4, counted from zero: the cells Pairing drags between,
    /// the second being Booster's target. Adding a cell or a row before them would make both miss.
    /// </summary>
    static string BoardAround(string left, string right)
    {
        const string Pieces = ". . . . . . . . .";
        var middle = $". . . {left} {right} . . . .";
        return string.Join('/', Pieces, Pieces, Pieces, Pieces, middle, Pieces, Pieces, Pieces, "w w2 w w2 w w2 w w2 w");
    }
}
