/*
 * Edits the settings of the automatic player and shows its results. The text fields write straight
 * into the shared settings, which AutoPlaySeries also reads between levels, so a changed end level
 * or repeat count affects a series under way. The panel also keeps the series going: whenever it
 * starts, GoOn plays the next level if a series is running.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Tools;

/// <summary>The automatic player's settings, and its latest results.</summary>
public sealed class AutoTestPanel : Component
{
    const int ResultsShown = 10;

    public required TextField txtStartLevel { get; init; }
    public required TextField txtEndLevel { get; init; }
    public required TextField txtRepeatCount { get; init; }
    public required TextField inputTimeScale { get; init; }
    public required Label txtResults { get; init; }

    static FernwhistGlobalDataStorage Settings => FernwhistGlobalDataStorage.Instance;

    public void OnInputStartLevel(string text) => Parse(text, ref Settings.AutoPlayStartLevel);

    public void OnInputEndLevel(string text) => Parse(text, ref Settings.AutoPlayEndLevel);

    public void OnInputRepeatCount(string text) => Parse(text, ref Settings.AutoPlayRepeatCount);

    public void OnInputTimeScale(string text) => Parse(text, ref Settings.AutoPlayTimeScale);

    public void StartAutoPlay()
    {
        AutoPlaySeries.Instance.Begin();
        // Begin can end at once when the start level does not exist, and its note about that is
        // shown here.
        ShowResults();
    }

    protected override void OnStarted()
    {
        Bind(txtStartLevel, Settings.AutoPlayStartLevel, OnInputStartLevel);
        Bind(txtEndLevel, Settings.AutoPlayEndLevel, OnInputEndLevel);
        Bind(txtRepeatCount, Settings.AutoPlayRepeatCount, OnInputRepeatCount);
        Bind(inputTimeScale, Settings.AutoPlayTimeScale, OnInputTimeScale);
        StartRoutine(GoOn());
    }

    /// <summary>
    /// "12" sets 12, while "1.5" or an empty text leaves the setting as it was.
    /// </summary>
    static void Parse(string text, ref int setting) => setting = int.TryParse(text, out var number) ? number : setting;

    static void Bind(TextField field, int value, Action<string> onEndEdit)
    {
        field.Text = $"{value}";
        field.Submitted += onEndEdit;
    }

    IEnumerator<Wait> GoOn()
    {
        // PlayNext switches the scene again, so it has to wait until the present switch is over.
        yield return Wait.Until(() => !SceneController.IsSwitching);
        // FinishLevel only moves on the level number and leaves the scene. The next level is
        // started from here.
        if (AutoPlaySeries.Instance.IsUnderWay) AutoPlaySeries.Instance.PlayNext();
        ShowResults();
    }

    void ShowResults()
    {
        // Of 25 results, the last ten, 16 to 25, are shown. With no results the label keeps its
        // text.
        if (AutoPlaySeries.Instance.Results is [_, ..] results) txtResults.Text = string.Join('\n', results.TakeLast(ResultsShown));
    }
}
