using R3;

namespace Pellimora.Game.Flow;

/// <summary>The score bar, which is full a little past the third star.</summary>
public sealed class UIIngameTopScore : Component
{
    const float Headroom = 1.2f;

    IDisposable? following;

    public required Slider scoreSlider { get; init; }
    public required Label txtScore { get; init; }

    public void LevelStart()
    {
        scoreSlider.Min = 0;
        scoreSlider.Max = IngameDataStorage.Instance.loadedLevelData.star_point_3 * Headroom;
    }

    // The score outlives the level, and a bar that is never shown is never told of its end, so only a shown bar follows it.
    protected override void OnEnabled() => following = ScoreManager.Instance.totalScore.Subscribe(Show);

    protected override void OnDisabled() => following?.Dispose();

    void Show(int score)
    {
        txtScore.Text = StringUtil.FormatNumber(score);
        scoreSlider.Value = score;
    }
}
