namespace Pellimora.Scenes;

/// <summary>Slides a toggle's knob across and lights its groove.</summary>
public sealed class ToggleLook : Component
{
    const float Travel = 40;
    const float SlideTime = 0.2f;

    Toggle toggle = null!;

    public required Node Lit { get; init; }
    public required Node Knob { get; init; }

    protected override void OnAttached()
    {
        toggle = Node.Require<Toggle>();
        toggle.Shown += Show;
        Show(toggle.IsOn);
    }

    // Only the player's own flip slides and clicks; a value that code sets is simply there.
    void Show(bool isOn)
    {
        var (x, alpha) = isOn ? (Travel, 1) : (-Travel, 0);
        Knob.KillTweens();
        Lit.KillTweens();
        if (!toggle.IsHovered)
        {
            (Knob.Position, Lit.Alpha) = (new Vector2(x, 0), alpha);
            return;
        }

        Knob.MoveXTo(x, SlideTime).Eased(Ease.OutBack);
        Lit.FadeTo(alpha, SlideTime);
        // Deferred, so that the switch for sound is heard when it turns sound on and not when it turns it off.
        AfterFrames(1, () => App.Audio.Play(DefineValues.SFX_Click));
    }
}
