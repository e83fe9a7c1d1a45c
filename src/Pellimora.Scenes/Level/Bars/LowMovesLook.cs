namespace Pellimora.Scenes.Level;

/// <summary>Turns the move counter red, and lets it throb, while only a few moves are left.</summary>
sealed class LowMovesLook : Component
{
    const int Few = 5;

    public required Label Count { get; init; }
    public required Node Warning { get; init; }

    protected override void LateUpdate()
    {
        var isLow = int.TryParse(Count.Text, out var left) && left <= Few;
        if (isLow) Warning.Scale = new Vector2(1.02f + 0.02f * (float)double.SinPi(3 * Clock.Time));
        if (isLow == Warning.Active) return;

        Warning.Active = isLow;
        Count.Style = Count.Style with { Outline = Palette.Outline(isLow ? Tone.Danger : Tone.Teal) };
    }
}
