/*
 * Builds the controls that hold a value: a toggle, a progress bar, a slider and a text field. Each
 * method assembles the look from Kit pieces and attaches a component that is given the parts it
 * has to move or fill. The progress bar and the slider share Track and the Slider component; the
 * bar has no knob and is not interactable, so only code changes its value.
 */
namespace Pellimora.Scenes;

// Switches, bars and fields.
public static partial class Kit
{
    const float TrackHeight = 56;
    const float TrackRim = 8;

    public static Node Toggle(out Toggle toggle)
    {
        var face = new Node("Face",
                new Node("Off").Filling().With(new Image("kit_toggle_off")),
                new Node("On").Filling().With(new Image("kit_toggle_on")).As(out var on),
                Picture("kit_knob", 96).As(out var knob))
            .Filling();
        return new Node("Toggle", face)
            .Sized(160, 84)
            .With(new Toggle(), out toggle)
            .With(new PressLook { Face = face })
            .With(new ToggleLook { Lit = on, Knob = knob });
    }

    /// <summary>A bar that shows <see cref="Engine.Slider.Value"/>, from 0 to 1 unless its range is changed.</summary>
    public static Node ProgressBar(out Slider bar, float width = 520, Tone tone = Tone.Go, float height = TrackHeight)
    {
        var track = Track(tone, width, height, out var fill).Named("ProgressBar");
        // The fill is never narrower than it is high, which leaves room for its ends at low
        // values.
        return track.With(new Slider { Fill = fill, MinFillWidth = fill.Size.Y, Interactable = false }, out bar);
    }

    public static Node Slider(out Slider slider, float width = 520, Tone tone = Tone.Teal)
    {
        var track = Track(tone, width, TrackHeight, out var fill);
        var knob = Picture("kit_knob", 92);
        // The end margin of 28 is half the track's height, which keeps the knob's travel in from
        // both ends.
        return new Node("Slider", track, knob)
            .Sized(width, knob.Size.Y)
            .With(new Slider { Fill = fill, MinFillWidth = fill.Size.Y, Knob = knob, EndMargin = TrackHeight / 2 }, out slider);
    }

    public static Node TextField(out TextField field, float width = 520, int maxLength = 64)
    {
        var line = OneLine("", TextStyles.Body, width - 2 * Spacing).At(0, -3).Having(out Label label);
        label.Alignment = Anchors.Left;
        return new Node("TextField", Backing("kit_field"), line)
            .Sized(width, 96)
            .With(new TextField { Label = label, MaxLength = maxLength }, out field);
    }

    /// <summary>
    /// Rim and borders scale with the height: at 56 the rim is 8 and the fill 40 high, at 28 they
    /// are 4 and 20. The fill is pivoted on its left edge, so a change of width moves only its
    /// right end.
    /// </summary>
    static Node Track(Tone tone, float width, float height, out Node fill)
    {
        var scale = height / TrackHeight;
        fill = new Node("Fill").Sized(width, height - 2 * TrackRim * scale).Pivoted(Anchors.Left).Anchored(Anchors.Left)
            .With(new Image(Toned("fill", tone)) { BorderScale = scale });
        return new Node("Track", Backing("kit_track", borderScale: scale), new Node("Groove", fill).Filling(TrackRim * scale))
            .Sized(width, height);
    }
}
