/*
 * Builds the right bar as a node tree and wires it to the game's booster widgets. Build creates
 * the four boosters first, since both the column of nodes and the bottom controller use the same
 * array. Booster makes each button, with its chosen, locked and stock layers hidden, and hands
 * those to its UIHardItem as a BoosterButtonLook.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The right bar: the pause button and the four boosters.</summary>
static class BoosterRail
{
    const float SocketSize = 176;
    const float Step = 194;

    public static Node Build(out UIIngameBottomController controller, out Button pause)
    {
        // Order matters: it sets the places from top to bottom, at y 238, 44, -150 and -344, and
        // the order in the controller's array.
        UIHardItem[] boosters =
        [
            Booster("Hammer", look => new UIHammer(look)),
            Booster("Bomb", look => new UIBomb(look)),
            Booster("Vacuum", look => new UIColRemover(look)),
            Booster("Drill", look => new UIRowRemover(look)),
        ];

        // The pause button has a place of its own in the drawing order, so it stays dark when the tutorial lights the boosters.
        return new Node("Boosters",
                new Node("Rail").At(0, -55).With(new Image("bar_rail")),
                Kit.RoundButton("icon_pause", Tone.Teal, out pause, 120).Named("Pause").At(0, 434).Sorted(SortingLayers.UI))
            .Holding(boosters.Select((booster, i) => booster.Node.At(0, 238 - i * Step)))
            .With(new UIIngameBottomController { uIHardItems = boosters }, out controller);
    }

    /// <summary>
    /// The lower-cased name completes the sprite's name, so "Hammer" needs a sprite called
    /// booster_hammer.
    /// </summary>
    static UIHardItem Booster(string name, Func<BoosterButtonLook, UIHardItem> behaviour)
    {
        var picture = $"booster_{name.ToLowerInvariant()}";
        var face = Kit.Socket(picture, SocketSize).Holding(
            Chosen(picture).Hidden().As(out var chosen),
            Locked(picture).Hidden().As(out var locked),
            Stock(out var count, out var plus).Anchored(Anchors.BottomRight, -24, 32).Hidden().As(out var stock));
        var booster = Kit.Pressable(face, out var button).Named(name).Add(behaviour(new(locked, chosen, stock, count, plus)));
        button.Clicked += booster.SelectItem;
        return booster;
    }

    /// <summary>
    /// An eighth wider than the socket, 198 against 176, so it shows 11 beyond each edge.
    /// </summary>
    static Node Ring(string sprite) => Kit.Picture(sprite, SocketSize * 9 / 8);

    /// <summary>
    /// Both loops end on a pose that looks like their first, so they repeat without a jump.
    /// </summary>
    static Node Chosen(string picture) => new("Chosen",
        Kit.Picture("kit_rays", 330).Tinted(Palette.Sun).Playing(8, (clip, rays) => clip.Rotate(rays, (0, 0), (8, -360)), loops: true),
        Ring("kit_socket_chosen"),
        Kit.Picture(picture, 128)
            .Playing(0.8f, (clip, icon) => clip.Rotate(icon, (0, -8), (0.4f, 8, InOutSine), (0.8f, -8, InOutSine)), loops: true));

    static Node Locked(string picture) => new("Locked",
        Ring("kit_socket_locked"),
        new Node("Ghost", Kit.Picture(picture, 108)) { Grey = true }.Faded(0.45f),
        Kit.Picture("icon_lock", 76).At(0, 4),
        Kit.Tag($"Lv{UIHardItem.UnlockLevel}").At(0, -66));

    /// <summary>
    /// The plus disc is 72 wide, as is the badge by default, so it covers the count when shown.
    /// </summary>
    static Node Stock(out Label count, out Image plus) => Kit.Badge("").Having(out count)
        .Holding(Kit.Picture("kit_round_go", 72).Holding(Kit.Picture("icon_plus", 46).At(0, 3)).Having(out plus).Hidden());
}
