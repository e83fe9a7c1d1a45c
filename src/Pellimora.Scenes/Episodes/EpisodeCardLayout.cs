/*
 * Builds the picture and the button row in the constructor, and keeps the parts that change with
 * an episode's state. The caller places Picture and Buttons in its own card, wires Enter, and
 * attaches what Behaviour returns, which ties those kept parts to the caller's labels.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Episodes;

/// <summary>The parts that the map's popup and a special episode's card share: a framed picture with its marks, and the way in.</summary>
sealed class EpisodeCardLayout
{
    const float Rim = 6, Corner = 30, ButtonWidth = 400;

    readonly Node complete, padlock, disabled;
    readonly Slider download;
    readonly Label downloadText;

    public EpisodeCardLayout(Vector2 pictureSize, params IEnumerable<Node> pictures)
    {
        complete = Kit.Tag("COMPLETE", Tone.Go).Scaled(1.25f).Rotated(-6).Anchored(Anchors.TopRight, -140, -44).Hidden();
        padlock = new Node("Locked", new Node("Shade").Filling().With(new Box(Palette.Ink.WithAlpha(0.45f))), Kit.Picture("icon_lock", 170))
            .Filling()
            .Hidden();
        var bar = Kit.ProgressBar(out download, pictureSize.X - 160, Tone.Teal, height: 64)
            .Holding(Kit.Display("", 36).Having(out downloadText), Kit.Picture("icon_download", 100).Anchored(Anchors.Left, -6, 6))
            .Anchored(Anchors.Bottom, 14, 64)
            .Hidden();
        // The padlock is held after the pictures, so it lies over them, and inside the mask, so
        // its shade gets the rounded corners. The tag and the bar stay outside, where the mask
        // can't cut them.
        var window = new Node("Window").Filling().With(new Mask { CornerRadius = Corner }).Holding(pictures).Holding(padlock);
        // The rim's corner of 30 + 6 = 36 keeps its curve parallel to the window's.
        Picture = new Node("Picture",
                new Node("Rim").Filling(-Rim).With(new Box(Palette.Bark) { CornerRadius = Corner + Rim }), window, complete, bar)
            .Sized(pictureSize.X, pictureSize.Y);

        disabled = Kit.Plate("Enter", Tone.Grey, width: ButtonWidth);
        // The card starts with the grey plate shown and the real button hidden.
        Buttons = Kit.Row(Kit.Button("Enter", Tone.Go, out var enter, width: ButtonWidth).Hidden(), disabled);
        Enter = enter;
    }

    public Node Picture { get; }
    public Node Buttons { get; }
    public Button Enter { get; }

    /// <summary>
    /// Makes a new behaviour over the same nodes at each call, so one call per card is enough.
    /// </summary>
    public UIEpisodeCard Behaviour(Label title, Label description) => new()
    {
        textTitle = title,
        textDesc = description,
        completeObj = complete,
        lockObj = padlock,
        buttonEnterEnabled = Enter.Node,
        buttonEnterDisabled = disabled,
        downloadSlider = download,
        downloadProgressText = downloadText,
    };
}
