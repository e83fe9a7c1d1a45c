/*
 * Builds the popups met before a level is played: start, extra level, retry, all levels cleared
 * and too few coins. The first three share Entry, which lays out the dialog, goals, hosts and
 * buttons, packs the parts that change into a LevelEntryView, and lets the caller's function make
 * the popup component from it. The middle section is either a row of boosters or the lives left.
 * Clicks are then wired to the methods of the popup that was made.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Level;

/// <summary>The popups on the way into a level.</summary>
public static class EntryPopups
{
    public static Node LevelStart() =>
        Entry("Play", Boosters(), Mood.Welcoming, view => new LevelStartPopup { view = view, goalCodeTable = BlockCatalog.GoalCodes });

    /// <summary>
    /// This popup gets no goalCodeTable, unlike the other two that go through Entry.
    /// </summary>
    public static Node ExtraLevel() => Entry("Play", Boosters(), Mood.Welcoming, view => new PopUpRandomLevelStart { view = view });

    public static Node Restart() => Entry("Try again", LivesLeft(), Mood.Worried,
        view => new PopUpLevelRestart { view = view, goalCodeTable = BlockCatalog.GoalCodes });

    /// <summary>
    /// The close button is handed to the popup as btnClose instead of being wired with OnClick, as
    /// Entry does it.
    /// </summary>
    public static Node AllCleared() => new Node("AllCleared", Confetti.Falling(), Hosts.Flanking(
            Kit.Dialog("Champion!", out var close,
                Kit.Showcase("trophy", 280),
                Kit.Body("You have cleared every level!\nPlay extra levels to earn more coins.", 740),
                Kit.Button("Play", Tone.Go, out var play, ButtonSize.Large, width: 480)),
            Mood.Cheering))
        .With(new PopUpMaxLevelAlert { btnClose = close }, out var popup)
        .OnClick(play, popup.Play);

    /// <summary>It is part of the lobby, not of the popup library, so it brings its own backdrop.</summary>
    public static Node NotEnoughCoins(out StarNotEnoughPopup notice) => new Node("StarNotEnoughPopup",
            new Node("Backdrop").Filling().With(new Box(Color.Black.WithAlpha(0.7f))).With(new Hotspot()),
            Motions.PoppingIn(Kit.Dialog("Not enough coins", out var close,
                Kit.Showcase("icon_coin"),
                Kit.Body("Play a level to earn\nmore coins for the town!"),
                Kit.Button("Play", Tone.Go, out var play, ButtonSize.Large, width: 480))))
        .Filling()
        .Sorted(OverlayOrder.Popups - 1)
        .Hidden()
        .With(new StarNotEnoughPopup(), out notice)
        .OnClick(close, notice.Close)
        .OnClick(play, notice.ClickStartLevel);

    /// <summary>
    /// The make function runs only after the whole tree and its tween exist, because the view it
    /// receives refers to them.
    /// </summary>
    static Node Entry(string verb, Node middle, Mood mood, Func<LevelEntryView, LevelEntryPopup> make)
    {
        // The two advert buttons lie in the same spot, with the greyed one hidden at first. The
        // view receives both, so the popup can swap them, and only the first is wired to
        // ShowRewardAD.
        var dialog = Kit.Dialog("Extra LEVEL", out var close,
                GoalStrips.Places("GOALS", out var places).As(out var goals),
                middle,
                Motions.Breathing(Kit.Button(verb, Tone.Go, out var play, ButtonSize.Large, width: 500), 1.025f).Holding(
                    AdvertButton(out var advert),
                    AdvertButton(out var greyed).Hidden()).As(out var buttons))
            .At(0, 26)
            .Having(out Label title, "Title");

        // Each host sits inside an outer node that the tween controls, offset by the negative of
        // the tween's own spot. With the outer node at FemaleSpot the two offsets cancel and
        // Taylor stands at (-720, -380); Ben ends at (720, -380) in the same way.
        var root = new Node("Entry",
                new Node("Taylor", Hosts.Taylor(mood).At(Hosts.Spot with { X = -Hosts.Spot.X } - PopupTween.FemaleSpot))
                    .Hidden().As(out var taylor),
                new Node("Ben", Hosts.Ben(mood).At(Hosts.Spot - PopupTween.MaleSpot)).Hidden().As(out var ben),
                dialog)
            .With(new PopupTween { MainBG = dialog, UITop = goals, UiMid = middle, UIBot = buttons, CharFemale = taylor, CharMale = ben },
                out var tween);

        var popup = root.Add(make(new LevelEntryView
        {
            tween = tween,
            textTitle = title,
            goalObjects = places,
            blockAtlas = GoalIcons.Find,
            btnAdActive = advert.Node,
            btnAdDisable = greyed,
        }));
        return root.OnClick(play, popup.OnStartLevel).OnClick(advert, popup.ShowRewardAD).OnClick(close, popup.Close);
    }

    static Node AdvertButton(out Button button) =>
        Kit.Button("+3 moves", Tone.Plum, out button, ButtonSize.Small, icon: "icon_advert").At(0, -146);

    /// <summary>
    /// The row has one button for each BOOSTER_IID value, in ascending numeric order. A new value
    /// also needs an entry in the icon table of BoosterShops, or the lookup in IconOf throws.
    /// </summary>
    static Node Boosters() => Kit.Column(10,
        Kit.Caption("Start with a booster"),
        Kit.Row(36, Enum.GetValues<BOOSTER_IID>().Select(Booster)));

    static Node Booster(BOOSTER_IID iid)
    {
        var icon = BoosterShops.IconOf(iid);
        // Of the three overlays only the chosen one starts hidden. UIBooster receives the nodes of
        // all three, along with the badge's label.
        var face = Kit.Socket(icon).Holding(
            Chosen(icon).Hidden().As(out var chosen),
            Kit.Badge("").Anchored(Anchors.BottomRight, -22, 28).Having(out Label stock).As(out var count),
            Socket("icon_lock", "kit_socket_locked")
                .Holding(Kit.Tag($"Lv{DefineValues.BOOSTER_UNLOCK_LEVEL}", Tone.Grey).Anchored(Anchors.Bottom, 0, 14)).As(out var locked));

        return Kit.Pressable(face, out var button)
            .Named(icon)
            .With(new UIBooster { iid = iid, goCount = count, txtCount = stock, goLock = locked, goIconCheck = chosen }, out var booster)
            .OnClick(button, booster.OnSelectBooster);
    }

    /// <summary>
    /// The face of a selected booster: the socket again with another ring and a tick, over a halo.
    /// </summary>
    static Node Chosen(string icon)
    {
        var socket = Socket(icon, "kit_socket_chosen")
            .Holding(Motions.PoppingIn(Kit.Picture("kit_round_go", 68).Holding(Kit.Picture("icon_check", 46).At(0, 3))).At(62, 60));
        // The clip scales the socket alone, from 0 to 1.16 at 0.1 and back to 1 at 0.35, where the
        // clip ends. The halo and sparks are its siblings, so they keep their size.
        return new Node("Chosen", Kit.Picture("kit_halo", 270), socket, Confetti.Twinkles(190, count: 4))
            .With(Animator.Playing(new Clip("Choose", 0.35f).Scale(socket, (0, 1), (0.1f, 1.16f), (0.35f, 1, Ease.OutBack))));
    }

    /// <summary>
    /// Swaps the ring by finding the image called "Backing" inside the finished socket, so that
    /// name must match the one Kit.Socket uses.
    /// </summary>
    static Node Socket(string icon, string ring)
    {
        var socket = Kit.Socket(icon).Having(out Image backing, "Backing");
        backing.Sprite = Sprite.Named(ring);
        return socket;
    }

    /// <summary>
    /// Lives is passed as a function, not as a finished string, so LiveText can ask for the count
    /// again.
    /// </summary>
    static Node LivesLeft() => Kit.Row(36,
        Motions.Breathing(Kit.Picture("icon_heart_broken", 180)),
        Kit.Column(8, Kit.Text("Not this time!", TextStyles.Strong with { Size = 50 }), Kit.Body("", 440).With(new LiveText(Lives))));

    /// <summary>
    /// The order of the arms matters: unlimited time is tested first, so a player who has it is
    /// never told that no lives are left, even at a count of 0. LifeSystem.Instance must exist,
    /// since null would fall through to the last arm and throw there.
    /// </summary>
    static string Lives() => LifeSystem.Instance switch
    {
        { UnlimitedLifeTimeLeft: > 0 } => "Your lives are unlimited.",
        { CurrentLifeCount: 0 } => "You have no lives left.",
        { CurrentLifeCount: 1 } => "You have 1 life left.",
        var lives => $"You have {lives.CurrentLifeCount} lives left.",
    };
}
