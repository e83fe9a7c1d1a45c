/*
 * Builds the episode map window, its pins and the episode popup as node trees, and wires them to
 * the behaviours that run them. Window hands its items view the Pin method to make pins with,
 * while Popup makes a close-up of the same map sprite for each landmark and one for the mist.
 * Behaviours get their labels, pictures and buttons through out variables, so a piece has to be
 * built before the call that uses it.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Episodes;

/// <summary>The career episodes: the map, its pins, and the popup that a pin opens.</summary>
public static class TownMap
{
    const string Sprite = "town_map";
    /// <summary>
    /// Both clips of a pin loop over this many seconds. It has to stay above 0.6, the last fixed
    /// key in the hop, or the keys would be out of order.
    /// </summary>
    const float HopTime = 1.1f;

    /// <summary>Where each pin stands in the pins' view; any further pin stands on the last.</summary>
    static readonly Vector2[] Pins = [new(-650, 122), new(412, 50), new(-133, 380), new(621, 330), new(-455, 108)];

    /// <summary>Where the pins' view sits on the map, so that the pins stand on the paved rounds of content/art/town/map.svg.</summary>
    static readonly Vector2 PinsAt = new(0, -440);

    /// <summary>The middle of each episode's part of the map, and of the misty part beyond the barrier.</summary>
    static readonly Vector2[] Landmarks = [new(-705, -290), new(700, -320), new(170, 90), new(705, 90)];

    static readonly Vector2 Mist = new(-400, 70);
    static readonly Vector2 PictureSize = new(680, 460);
    static readonly string[] Neighbours = ["helen_head", "peter_head", "olivia_head", "principal_head"];

    public static Node Window()
    {
        // One view object goes both into the window's behaviour and onto the Pins node, so the two
        // work on the same pins.
        var pins = new UIEpisodeItemsView { episodeSelectItem = new("Pin", Pin), pinPositions = Pins };
        return EpisodeSelection.Window(new UIEpisodeSelectWindow { pinItemsView = pins },
            new Node("Map").With(new Image(Sprite)),
            new Node("Pins").At(PinsAt).With(pins));
    }

    public static Node Popup()
    {
        // These keep the order of Landmarks for episodeBG. The mist goes on the card with them but
        // reaches the popup separately, as comingSoonBG.
        Node[] places = [.. Landmarks.Select(CloseUp)];
        var card = new EpisodeCardLayout(PictureSize, [.. places, CloseUp(Mist).As(out var mist)]);
        return Kit.Dialog("Somewhere in Pellimora", out var close, Kit.Row(48,
                card.Picture,
                Kit.Column(24,
                    Kit.TextBox("", TextStyles.Body with { Size = 36 }, 620, 230).Having(out Label description),
                    EpisodeProgressBar.Build(560, out var progress, out var percent, out var gift)
                        .Holding(Kit.Picture("icon_star", 104).Anchored(Anchors.Right, -8, 6).As(out var star)),
                    card.Buttons)))
            .Having(out Label title, "Title")
            .With(card.Behaviour(title, description), out var behaviour)
            .With(new EpisodeSelectPopup
            {
                card = behaviour,
                sliderProgress = progress,
                textProgress = percent,
                episodeBG = places,
                comingSoonBG = mist,
                objGift = gift,
                objComplete = star,
            }, out var popup)
            .OnClick(card.Enter, popup.OnClick)
            .OnClick(close, popup.Close);
    }

    /// <summary>
    /// Shifts the map so that the given point lands on the origin of the place's parent. The shift
    /// is scaled because the map is: (-705, -290) is drawn at (-940, -386.7), and moving the node
    /// by (940, 386.7) cancels that.
    /// </summary>
    static Node CloseUp(Vector2 centre)
    {
        const float Zoom = 4 / 3f;
        return new Node("Place").With(new Image(Sprite)).Scaled(Zoom).At(-centre * Zoom);
    }

    static Node Pin()
    {
        var well = new Vector2(0, 20);
        // The faces and the question mark share one spot on the pin. UIEpisodeSelectItem gets the
        // faces in the order of Neighbours.
        Node[] faces = [.. Neighbours.Select(head => Kit.Picture(head, 104).At(well))];
        var body = Kit.Picture("map_pin", 192).Sized(152, 192)
            .Holding(faces)
            .Holding(Kit.Text("?", TextStyles.Display(80, Tone.Plum) with { Fill = Palette.Sun }).At(well).As(out var question),
                Kit.Picture("icon_tick", 72).Anchored(Anchors.Right, -14, -26).As(out var tick),
                Kit.Picture("icon_lock", 68).Anchored(Anchors.Right, -16, -26).As(out var padlock));
        // The body is 192 high and raised by 96, which puts its foot on the hopper's origin. The
        // stretches of the hop therefore squash the pin against the ground and not about its
        // middle.
        var hopper = new Node("Hopper", Kit.Pressable(body, out var button).Named("Pin").At(0, body.Size.Y / 2));
        var ripple = new Node("Ripple").With(new Image("map_pin_ripple"));
        var notice = new Node("Notice", ripple, Kit.Picture("kit_halo", 330).At(0, 120)).With(Animator.Playing(
            new Clip("Ripple", HopTime, loops: true)
                .Scale(ripple, (0, 0.2f), (HopTime, 1.2f, Ease.OutQuad))
                .Fade(ripple, (0.4f, 1), (HopTime, 0))));
        var hop = Animator.Playing(new Clip("Hop", HopTime, loops: true)
            .MoveY(hopper, (0.2f, 0), (0.6f, 26, Ease.OutQuad), (HopTime, 0, Ease.InQuad))
            .Stretch(hopper, (0, Vector2.One), (0.1f, new Vector2(1.08f, 0.9f)), (0.3f, new Vector2(0.97f, 1.04f)), (0.6f, Vector2.One)));
        return new Node("", Motions.PoppingIn(new Node("Look", notice, new Node("Shadow").With(new Image("map_pin_shadow")), hopper)))
            .With(hop)
            .With(new UIEpisodeSelectItem
            {
                imgCharacter = faces,
                objNotice = notice,
                animator = hop,
                questionMark = question,
                objComplete = tick,
                objLock = padlock,
            }, out var pin)
            .OnClick(button, pin.OnClick);
    }
}
