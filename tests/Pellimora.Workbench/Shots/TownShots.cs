/*
 * Lists shots for each episode code, then the steps of one decoration task in the cottage, and
 * lastly the cast of characters. Begun sets up the task with a given number of coins, and the
 * shots go on from it by tapping, dragging, dropping and choosing. Cast and Cheer put the
 * characters on a plain backdrop, without a town.
 */
using Pellimora.Game.Lobby;
using Pellimora.Scenes.Lobby;

namespace Pellimora.Workbench;

/// <summary>Every episode before and after, in motion, and the steps of placing a decoration.</summary>
public sealed class TownShots : IShotList
{
    /// <summary>
    /// Everything is passed where a town is asked to have its decorations placed, as a number
    /// larger than any list of them.
    /// </summary>
    const int Cottage = 10011, Everything = int.MaxValue;
    const string Roof = "Mend the roof";

    static readonly int[] Episodes = [Cottage, 10012, 10013, 10014, 20011, 20021, 20031];

    public IEnumerable<Shot> Shots()
    {
        // Each turn of the loop has its own code, so the delegates, which run long after the loop,
        // still open the right episode.
        foreach (var code in Episodes)
        {
            yield return Shot.Of($"episode-{code}-before", () => Driver.InTown(code));
            foreach (var option in Enumerable.Range(0, DefineValues.SlotItemShowingNum))
                yield return Shot.Of($"episode-{code}-after-{option + 1}", () => Driver.InTown(code, Everything, option).Wait(1.5f));
            yield return Shot.Film($"episode-{code}-motion", 3, () => Driver.InTown(code, Everything));
            yield return Shot.Of($"episode-{code}-poses", () => PoseSheet.Over(Driver.InTown(code)));
        }

        yield return Shot.Film("first-visit", 2, () => Driver.InTown(Cottage));
        yield return Shot.Of("slot-tasks", () => Begun(coins: 9));
        yield return Shot.Of("slot-drag", () => Begun(coins: 9).TapTask(Roof));
        yield return Shot.Of("slot-drag-over", () => HoldOverDropArea(Begun(coins: 9).TapTask(Roof)));
        yield return Shot.Of("slot-not-enough-coins", () => Begun(coins: 0).TapTask(Roof).DropIcon());
        yield return Shot.Of("slot-options", () => Begun(coins: 9).TapTask(Roof).DropIcon().Click("Option2").Wait(0.7f));
        yield return Shot.Of("slot-options-low", () => Driver.InTown(Cottage, Everything).TapDecoration("Put up a letter box"));
        yield return Shot.Film("slot-placement", 1.3f, () => Begun(coins: 9).TapTask(Roof).DropIcon().Click("Confirm"));
        yield return Shot.Of("cast", () => Cast().Wait(1));
        yield return Shot.Film("cast-cheering", 3.2f, () => Cheer(Cast().Wait(1)), new Rect(0, 200, Screen.Width, 680));
    }

    /// <summary>
    /// The coins decide how the drop ends: with 9 the options open, with 0 the player is told that
    /// they are not enough.
    /// </summary>
    static Driver Begun(int coins) => Driver.InTown(Cottage, placed: 1, coins: coins);

    static Driver HoldOverDropArea(Driver game)
    {
        // Both positions are read before the press, since the icon moves with the pointer. Two
        // moves, to a tenth and to four fifths of the way, carry it over, and it is not released,
        // so the picture shows it still held.
        var (from, to) = (game.Find<UIDragDrop>().Node.ScreenPosition, game.Find<UIDropArea>().Node.ScreenPosition);
        return game.Press(from).MoveTo(Vector2.Lerp(from, to, 0.1f)).MoveTo(Vector2.Lerp(from, to, 0.8f)).Wait(0.5f);
    }

    /// <summary>
    /// Characters stand 310 apart from -775 on, so a sixth one lands at 775 and the row is centred.
    /// </summary>
    static Driver Cast() => Driver.Showing(() => Canvas.Overlay("Cast", 0, new Node("Backdrop").With(new Image("backdrop_garden")))
        .Holding(TownCharacters.Templates.Select((who, index) => who.Build().At(-775 + 310 * index, -260).Scaled(2))));

    static Driver Cheer(Driver game)
    {
        // Animators with a single clip are passed over. The rest are paired with the triggers by
        // position, and the pairing stops at the shorter of the two.
        var characters = game.All<Animator>().Where(animator => animator.Clips.Count > 1);
        foreach (var (animator, trigger) in characters.Zip(TownDressing.fx_caracter_happy_str)) animator.Play(trigger);
        return game;
    }
}
