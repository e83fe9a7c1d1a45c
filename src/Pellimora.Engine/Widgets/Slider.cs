namespace Pellimora.Engine;

/// <summary>A value in a range, shown by a fill and a knob. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Hotspot
{
    float value;

    public event Action<float>? Changed;

    /// <summary>A node whose width follows the value. Give it a left pivot and anchor.</summary>
    public Node? Fill { get; init; }

    /// <summary>The narrowest that the fill's picture can be; below that it is hidden.</summary>
    public float MinFillWidth { get; init; }

    public Node? Knob { get; init; }

    /// <summary>How far short of each end the knob stops.</summary>
    public float EndMargin { get; init; }

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    public float Value
    {
        get => value;
        set
        {
            var old = this.value;
            this.value = Math.Clamp(value, Min, Math.Max(Min, Max));
            if (Node is not null) Show();
            if (this.value != old) Changed?.Invoke(this.value);
        }
    }

    Rect Travel => Node.Rect.Shrink(new Insets(EndMargin, 0));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void Update()
    {
        if (!IsPressed || !Interactable) return;
        Value = float.Lerp(Min, Max, (Node.ScreenToLocal(Input.PointerPosition).X - Travel.Min.X) / Travel.Size.X);
    }

    void Show()
    {
        var share = Max > Min ? Math.Clamp((value - Min) / (Max - Min), 0, 1) : 0;
        Knob?.Position = Knob.Position with { X = Travel.Min.X + share * Travel.Size.X };
        if (Fill?.Parent is not { } track) return;

        Fill.Active = share > 0;
        Fill.Size = Fill.Size with { X = float.Lerp(MinFillWidth, track.Size.X, share) };
    }
}
