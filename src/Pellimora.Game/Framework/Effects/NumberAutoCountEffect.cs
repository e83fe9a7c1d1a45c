namespace Pellimora.Game.Framework;

/// <summary>Counts a text up to a number, one step in each frame.</summary>
public sealed class NumberAutoCountEffect : Component
{
    public required Label targetText { get; init; }

    /// <summary>A count whose end is not above its start is over in its first frame.</summary>
    public void Play(int startNum, int endNum, float durationSec, Action? OnComplete = null)
    {
        var step = (endNum - startNum) / (Clock.FramesPerSecond * durationSec);
        float current = startNum;
        GameTimer? frames = null;
        frames = EveryFrame(() =>
        {
            current += step;
            var isOver = endNum <= startNum || current >= endNum;
            targetText.Text = (isOver ? endNum : (int)current).ToString();
            if (!isOver) return;

            frames!.Dispose();
            OnComplete?.Invoke();
        });
    }
}
