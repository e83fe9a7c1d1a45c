using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Workbench;

/// <summary>Opens the campaign's levels, and follows their tutorials as a player does.</summary>
public static class TutorialPlay
{
    extension(Driver)
    {
        public static Driver InCampaignLevel(int number) => Entering(number, withTutorials: false).UntilPlayOpens().Wait(0.5f);

        /// <summary>A level of the campaign with its first step on the screen.</summary>
        public static Driver InTutorial(int number) => Entering(number, withTutorials: true).UntilStepOrPlay();
    }

    extension(Driver game)
    {
        public TutorialIngameData? TutorialStep =>
            game.All<UIIngameTutorialView>().Count > 0 ? Game.Flow.TutorialManager.Instance.GetCurrentData() : null;

        /// <summary>Taps the step away or makes its swap, and waits for what comes next.</summary>
        public Driver FollowStep()
        {
            if (game.TutorialStep?.finger_position.Replace('_', ',').Split('^') is not [var from, var to]) return game.Click(Screen.Centre);

            return game.Drag(from, to).Until(() => game.TutorialStep is null, seconds: 2).UntilStepOrPlay();
        }

        Driver UntilStepOrPlay() => game
            .Until(() => game.TutorialStep is not null || GameManager.Instance.currentState == IN_GAME_STATE.PLAYING)
            .Wait(1.5f);
    }

    /// <summary>Asks a new player's data something.</summary>
    public static T FromShippedData<T>(Func<T> read)
    {
        using var game = Driver.BeforeLevel(withTutorials: true);
        return read();
    }

    public static List<int> TaughtLevels() =>
        FromShippedData(() => DataManager.GameInfo.tutorialIngameList.Select(step => step.gid).Distinct().ToList());

    static Driver Entering(int number, bool withTutorials) =>
        Driver.BeforeLevel(withTutorials: withTutorials).EnterLevel(DataManager.LevelData.GetLevelData(number)!);
}
