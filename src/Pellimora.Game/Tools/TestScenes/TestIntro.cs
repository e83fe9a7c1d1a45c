/*
 * Takes a level number from the text field, asks the sandbox for that level and, if a playable
 * record comes back, stores it and switches to the in-game scene.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Tools;

/// <summary>The level test scene: it fetches any level and plays it.</summary>
public sealed class TestIntro : Component
{
    // The typeface has no Korean letters, so the two states are shown in English and logged as they are.
    const string Waiting = "대기", Loading = "로딩중";

    public required Label txtLoading { get; init; }
    public required TextField inputLevel { get; init; }

    public void GoLevel()
    {
        // Text that is no int, and 0, are passed over without a message.
        if (int.TryParse(inputLevel.Text, out var level) && level != 0) LoadGameData(level);
    }

    public void LoadGameData(int level)
    {
        Show(Loading, "Loading");
        LegacyLevelFetch.Send(level, sandbox: true, (record, answer) =>
        {
            Log.Info(answer.Text);
            // The reply may come after this component has gone; it is still logged, but label and
            // scene are left alone.
            if (!IsAlive) return;

            // No record in a successful answer means that the reply held none, could not be parsed
            // or failed CheckPlayable.
            if (record is not null) Play(record);
            else txtLoading.Text = answer.IsSuccess ? $"There is no level {level}." : $"The level could not be fetched: {answer.Message}";
        });
    }

    public void ShowReviewPopUp() => PopupManager.Instance.ShowPopup(PopupLibrary.Instance.ReviewPopup, showAfterActiveIsClosed: false);

    public void ShowStaterPackPopUp() =>
        PopupManager.Instance.ShowPopup(PopupLibrary.Instance.PopUpStaterPack, showAfterActiveIsClosed: false);

    protected override void OnStarted()
    {
        Show(Waiting, "Waiting");
        CustomSceneManager.IS_FROM_TEST_LOBBY = true;
    }

    static void Play(LevelData record)
    {
        // Stored before the switch, so that the record is in place when the next scene starts.
        FernwhistGlobalDataStorage.Instance.loadLevelData = record;
        Log.Info(Json.Write(record));
        SceneController.SwitchScene(EnumSceneNames.Ingame_LandScape);
    }

    void Show(string state, string inEnglish)
    {
        Log.Info(state);
        txtLoading.Text = inEnglish;
    }
}
