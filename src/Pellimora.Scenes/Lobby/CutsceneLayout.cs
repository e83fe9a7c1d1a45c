/*
 * Builds the cutscene overlay and wires it to UICutscene and UICharacterSpeaking. Canvas makes the
 * shade that takes clicks, the two bars and the hint; Dialogue makes the portraits and the speech
 * card. Most parts start off screen or at zero scale, so showing the nodes is not enough and they
 * must be moved or scaled in. While the dialogue is enabled, SpeakerSpotlight watches who speaks
 * and moves the name plate and the portraits to match.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>A cutscene: the cast stands between two dark bars, behind a speech card whose name plate goes to the speaker.</summary>
public static class CutsceneLayout
{
    const float BarHeight = UICutscene.CoverMoveSize;
    const float CardWidth = 1560, CardHeight = 216, CardY = -332, CardCorner = 56, Rim = 7;

    /// <summary>The portraits end at the waist, which the card hides.</summary>
    const float CastY = CardY + 16;

    static readonly Color Night = Color.Hex(0x1c1210);

    /// <summary>Taylor's, Ben's and the neighbour's.</summary>
    static readonly float[] Places = [-570, -210, 570];

    /// <summary>
    /// The method's name hides the engine's Canvas type inside this class, which is why the overlay
    /// is made through Engine.Canvas.
    /// </summary>
    public static Node Canvas(UIEpisodeView town, out UICutscene cutscene)
    {
        var shade = new Node("Shade").Filling().With(new Box(Night), out var blocker).With(new Button(), out var anywhere);
        // Pivoted on its inner edge and set one BarHeight past the top of the screen, the bar
        // starts wholly out of sight. The skip button is its child and travels with it.
        var top = Bar(Anchors.Bottom).Anchored(Anchors.Top, 0, BarHeight).Holding(
            Kit.Button("Skip", Tone.Teal, out var skip, ButtonSize.Small, width: 240, icon: "icon_skip").Anchored(Anchors.Right, -160, 2));
        var bottom = Bar(Anchors.Top).Anchored(Anchors.Bottom, 0, -BarHeight);
        var hint = new Node("TapAnywhere", Motions.Breathing(Kit.Text("Click to continue", TextStyles.Caption).Having(out Label words)))
            .Anchored(Anchors.Bottom, 0, 48)
            .Scaled(0);
        words.Style = new TextStyle(32, Palette.Cream.WithAlpha(0.85f)) { LetterSpacing = 0.05f };

        return Engine.Canvas.Overlay("Cutscene", OverlayOrder.Cutscene, shade, Dialogue(out var speaking), top, bottom, hint)
            .Hidden()
            .With(new UICutscene
            {
                blocker = blocker,
                topBlocker = top,
                bottomBlocker = bottom,
                tapAnywhereText = hint,
                uiCharacterSpeaking = speaking,
                townView = town,
            }, out cutscene)
            .OnClick(anywhere, cutscene.OnClick)
            .OnClick(skip, cutscene.OnSkipButton);
    }

    static Node Bar(Vector2 innerEdge) =>
        new Node("Bar", new Node("Trim").Sized(Screen.Width, 5).Anchored(innerEdge).With(new Box(Color.Hex(0xd9a441))))
            .Sized(Screen.Width, BarHeight)
            .Pivoted(innerEdge)
            .With(new Box(Night));

    static Node Dialogue(out UICharacterSpeaking speaking)
    {
        // A list and not a lazy query, because the images put on the nodes must be the same ones
        // that characterImage holds. Their order is that of Places.
        List<Image> portraits = [.. Places.Select(_ => new Image())];
        // The portraits' feet are at -332 + 16 = -316, and the card reaches from -440 to -224, so
        // it covers their lowest 92 units.
        var cast = new Node("Cast")
            .Holding(portraits.Zip(Places, (image, x) => new Node("Portrait").With(image).Pivoted(Anchors.Bottom).At(x, 0).Scaled(0)))
            .At(0, CastY)
            .Scaled(1, 0);
        var plate = Kit.Plate("Name", Tone.Sun, ButtonSize.Small, width: 340).Having(out Label name).At(0, CardHeight / 2 + 12);
        var card = new Node("Card",
                Slab(Night.WithAlpha(0.35f), Rim + 4).At(0, -12),
                Slab(Palette.Bark, Rim),
                Slab(Color.Hex(0xf0d5a0), 0),
                Slab(Palette.Cream, -8).At(0, 3),
                Kit.Picture("kit_sprig", 150).Anchored(Anchors.BottomLeft, 34, 20),
                Kit.Picture("kit_sprig", 150).Scaled(-1, 1).Anchored(Anchors.BottomRight, -34, 20),
                Kit.TextBox("", TextStyles.Body with { Size = 46 }, CardWidth - 220, 132).At(0, -10).Having(out Label message),
                plate)
            .Sized(CardWidth, CardHeight)
            .At(0, CardY)
            .Sorted(OverlayOrder.Cutscene + 1)
            .Scaled(0);
        return new Node("Dialogue", cast, card)
            .Hidden()
            .With(new UICharacterSpeaking
            {
                speakerName = name,
                messageText = message,
                characterImage = portraits,
                tweenTextBaloon = card,
                tweenCharacter = cast,
            }, out speaking)
            .With(new SpeakerSpotlight { Dialogue = speaking, Plate = plate });
    }

    /// <summary>
    /// The corner radius grows with the outset, so stacked slabs keep an even border around the
    /// bends. An outset of 7 gives 1574 by 230 with a radius of 63.
    /// </summary>
    static Node Slab(Color color, float outset) =>
        new Node("Slab").Sized(CardWidth + 2 * outset, CardHeight + 2 * outset).With(new Box(color) { CornerRadius = CardCorner + outset });

    /// <summary>Slides the name plate to whoever speaks, and lets the listeners sink back a little.</summary>
    sealed class SpeakerSpotlight : Component
    {
        /// <summary>
        /// FurthestPlate is 780 - 220 = 560. The plate is 340 wide, so at the limit its end is at
        /// 730, 50 short of the card's edge.
        /// </summary>
        const float MoveTime = 0.25f, Sink = -36, FurthestPlate = CardWidth / 2 - 220;

        Image? lit;

        public required UICharacterSpeaking Dialogue { get; init; }
        public required Node Plate { get; init; }

        /// <summary>
        /// Forgetting the speaker makes the next dialogue place the plate at once instead of
        /// sliding it from where the last one ended.
        /// </summary>
        protected override void OnDisabled() => lit = null;

        /// <summary>
        /// Acts only when the speaker changes, so the tweens are not restarted on each frame. With
        /// no speaker, everything stays as it was.
        /// </summary>
        protected override void LateUpdate()
        {
            if (Dialogue.Speaker is not { } speaker || speaker == lit) return;

            // Cast and card are both centred at x 0, so a portrait's x can be used for the plate
            // as it is. The outer places, -570 and 570, are clamped to -560 and 560.
            var x = Math.Clamp(speaker.Node.Position.X, -FurthestPlate, FurthestPlate);
            Plate.MoveXTo(x, lit is null ? 0 : MoveTime).Eased(Ease.OutCubic);
            foreach (var image in Dialogue.characterImage) image.Node.MoveYTo(image == speaker ? 0 : Sink, MoveTime);
            lit = speaker;
        }
    }
}
