namespace Pellimora.Scenes;

/// <summary>Makes a widget's face answer: it swells under the pointer, squashes when pressed, and is grey while unusable.</summary>
public sealed class PressLook : Component
{
    const float PressTime = 0.06f;
    const float SettleTime = 0.22f;

    static readonly Vector2 Swollen = new(1.045f);
    static readonly Vector2 Squashed = new(1.02f, 0.9f);
    static readonly Color Shaded = Color.Hex(0xe4dcd8);
    static readonly Color Stone = Color.Hex(0xfff4e4);

    Hotspot widget = null!;
    Tween? motion;

    /// <summary>The child that moves. The widget's own node stays still, so it never slips from under the pointer.</summary>
    public required Node Face { get; init; }

    protected override void OnAttached()
    {
        widget = Node.Require<Hotspot>();
        widget.StateChanged += Show;
    }

    void Show()
    {
        var (usable, pressed) = (widget.Interactable, widget is { Interactable: true, IsPressed: true, IsHovered: true });
        Face.Grey = !usable;
        Face.Tint = !usable ? Stone : pressed ? Shaded : Color.White;

        var scale = pressed ? Squashed : usable && widget.IsHovered ? Swollen : Vector2.One;
        motion?.Kill();
        if (!Node.IsActiveInTree) Face.Scale = scale;
        else motion = pressed ? Face.ScaleTo(scale, PressTime).Eased(Ease.OutQuad) : Face.ScaleTo(scale, SettleTime).Eased(Ease.OutBack);
    }
}
