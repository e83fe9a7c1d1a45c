namespace Pellimora.Engine;

/// <summary>One line of text that takes typing after it has been clicked.</summary>
public sealed class TextField : Hotspot
{
    const int BlinkFrames = 30;

    bool isFocused;

    public event Action<string>? Changed;

    /// <summary>Editing has ended: the return key was pressed, or something else was.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }
    public int MaxLength { get; init; } = 64;

    public string Text
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Label.Text = value;
            Changed?.Invoke(value);
        }
    } = "";

    protected override void Update()
    {
        var wasFocused = isFocused;
        isFocused = Interactable && Input.Focused == this;
        if (wasFocused && !isFocused) Submitted?.Invoke(Text);
        Label.ShowsCaret = isFocused && Clock.Frame / BlinkFrames % 2 == 0;
        if (!isFocused) return;

        foreach (var typed in Input.Typed)
        {
            if (typed == '\n') Submitted?.Invoke(Text);
            else if (typed == '\b') Text = Text[..Math.Max(Text.Length - 1, 0)];
            else if (!char.IsControl(typed) && Text.Length < MaxLength) Text += typed;
        }
    }
}
