/*
 * Turns game happenings into named events with keyed values and hands them to the IAnalytics
 * service. Each operation builds its list of pairs, partly from small helpers that read the
 * player's current state, and SendEvent makes a dictionary of it. The launch funnels and the first
 * session time go out only during the first run, which IsFirstPlay decides from a stored
 * preference and a flag of this run. The other events are sent on every call.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>One operation for each analytics event. Callers pass values; the names and keys are all here.</summary>
public static class AppEventManager
{
    const string FirstOpenKey = "FirstOpen";

    /// <summary>Clearing level n is step n + 100 of the launch funnel, and starting it the step before.</summary>
    const int startCode = 100;

    /// <summary>
    /// Set only by the call that stores FirstOpenKey, so it tells the run that stored the key from
    /// the runs that merely find it.
    /// </summary>
    static readonly PerRun<bool> isFirstPlay = new();
    static readonly PerRun<int> cutscentCounter = new();

    /// <summary>
    /// Worked out at each use, as are the pairs after it, so an event carries the values of the
    /// moment it is sent.
    /// </summary>
    static (string, object) DevicePlatform => ("DEVICE_PLATFORM", DefineValues.DeviceType);
    static (string, object) Platform => ("PLATFORM", DefineValues.DeviceType);
    static (string, object) PlayerUid => ("PLAYER_UID", DataManager.GetNVUID());
    static (string, object) FailCount => ("PREVIOUSLY_FAIL_COUNT", DataManager.StatisticInfo.current_level_fail_count);

    /// <summary>With the life that the level in play has cost.</summary>
    static (string, object) Lives => ("PLAYER_LIFE_REMAINS", LifeSystem.Instance.CurrentLifeCount + 1);

    /// <summary>True for the whole of the game's first run on this device.</summary>
    public static bool IsFirstPlay()
    {
        // The first call finds no key, stores it and sets the flag; later calls in that run find
        // the key and return the flag, still true. In a later run the key is there and nothing
        // sets the flag, so the answer is false. Asking is thus what marks the device as opened.
        if (App.Preferences.Has(FirstOpenKey)) return isFirstPlay.Value;
        App.Preferences.Set(FirstOpenKey, 1);
        return isFirstPlay.Value = true;
    }

    /// <summary>A step that comes before the social service has started is lost.</summary>
    public static void AppEvent_INITIAL_LAUNCH_FUNNEL(string step)
    {
        // IsFirstPlay stands first, so the device is marked as opened even when the step itself is
        // lost.
        if (IsFirstPlay() && App.Service<ISocialLogin>().IsStarted) SendEvent("INITIAL_LAUNCH_FUNNEL", [("STEP", step), DevicePlatform]);
    }

    /// <summary>
    /// Starting level 1 gives "100.Level Started1" and clearing it "101.Level Cleared1". Starting
    /// level 2 gives 101 as well, so a clear shares its number with the start of the next level,
    /// and only the text tells them apart.
    /// </summary>
    public static void AppEvent_INITIAL_LAUNCH_FUNNEL_forLevelPlay(int currentLevel, bool isStart) => AppEvent_INITIAL_LAUNCH_FUNNEL(isStart
        ? $"{currentLevel + startCode - 1:D2}.Level Started{currentLevel}"
        : $"{currentLevel + startCode:D2}.Level Cleared{currentLevel}");

    public static void AppEvent_INITIAL_LAUNCH_FUNNEL_OBJ(string step)
    {
        if (!IsFirstPlay()) return;
        // The counter rises only for steps that are sent, so the first run numbers them 00, 01, 02
        // in the order of the calls, whatever the step is.
        SendEvent("INITIAL_LAUNCH_FUNNEL_OBJ",
        [
            ("STEP", $"{cutscentCounter.Value++:D2}.{step}"), PlayerUid,
            ("TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS", (int)Math.Round(Clock.RealTime)), DevicePlatform,
        ]);
    }

    public static void AppEvent_PP_POPUP_FUNNEL_M_1(string step) =>
        SendEvent("PP_POPUP_FUNNEL_M_1", [("STEP", step), DevicePlatform, ("DEVICE_LANGUAGE", App.Device.Info.Language)]);

    public static void AppEvent_FIRST_SESSION_TIME(int time)
    {
        // The time goes out twice, as a parameter and as the event's value to sum. PLAYER_UID is
        // the device's unique id here, while the PlayerUid helper takes DataManager.GetNVUID.
        if (IsFirstPlay()) SendEvent("FIRST_SESSION_TIME", [("SESSION_TIME_SO_FAR", time), ("PLAYER_UID", App.Device.Info.UniqueId)], time);
    }

    public static void AppEvent_LEVEL_STARTED(int currentLevel, int gameMode) =>
        SendEvent("LEVEL_STARTED", [Level(currentLevel), Mode(gameMode), DevicePlatform, FailCount, Lives]);

    public static void AppEvent_LEVEL_CLEARED(int currentLevel, int gameMode, int earnCoinTotal, int earnCoinBonus, int playTime) =>
        SendEvent("LEVEL_CLEARED",
        [
            Level(currentLevel), Mode(gameMode), ("COIN_EARNED_TOTAL", earnCoinTotal), ("COIN_BONUS", earnCoinBonus),
            DevicePlatform, FailCount, PlayTime(playTime), Lives,
        ]);

    public static void AppEvent_LEVEL_FAILED(int currentLevel, int gameMode, int playTime) =>
        SendEvent("LEVEL_FAILED", [Level(currentLevel), Mode(gameMode), DevicePlatform, FailCount, PlayTime(playTime)]);

    public static void AppEvent_COIN_EARNED(int currentLevel, int coinAmount, bool isNormal) =>
        SendEvent("COIN_EARNED", [("HOW_MANY_COIN", coinAmount), Level(currentLevel), ("EARNED_BY", isNormal ? "Normal" : "Bonus")]);

    public static void AppEvent_JEWEL_CONSUMED(string category, int jewelSpendAmont) => SendEvent("JEWEL_CONSUMED",
    [
        PlayerUid, Platform, Episode(DataManager.CurrentEpisodeCode), Level(DataManager.MyInfo.GetCurrentGameLevel()),
        ("CATEGORY", category), ("HOW_MANY_JEWELS", jewelSpendAmont),
    ]);

    public static void AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType buttonType) =>
        SendEvent("BUTTON_CLICKED", [("CATEGORY", $"{buttonType}")]);

    public static void AppEvent_OBJ_INSTALLED(int order, int episodeCode) =>
        SendEvent("OBJ_INSTALLED", [("OBJ_ORDER", order), Episode(episodeCode), Platform]);

    /// <summary>
    /// Only the last four digits of episodeNo are sent: 20015 becomes 15. AppEvent_OBJ_INSTALLED
    /// sends its episode code whole.
    /// </summary>
    public static void AppEvent_OBJECT_CHANGE(int slotID, bool isPayer, int episodeNo) =>
        SendEvent("OBJECT_CHANGE", [("SLOT_ID", slotID), ("DID_PLAYER_EVER_PAY", isPayer ? "YES" : "NO"), Episode(episodeNo % 10_000)]);

    /// <summary>
    /// The enum members' own names are sent, so renaming one changes the reported value.
    /// </summary>
    public static void AppEvent_REWARD_AD_WATCHING_STARTED(Enum_AD_Step step, Enum_AD_Type type) =>
        SendEvent("REWARD_AD_WATCHING_STARTED", [("STEP", $"{step}"), ("ACCESSED_BY", $"{type}"), DevicePlatform]);

    public static void AppEvent_EpisodeShare(int episodeNumber) => SendEvent("SHARE_CLICKED", [Episode(episodeNumber), DevicePlatform]);

    static (string, object) Level(int number) => ("LEVEL_NUMBER", number);

    static (string, object) Mode(int gameMode) => ("LEVEL_GAME_MODE", GameDefine.GetGameModeString(gameMode));

    static (string, object) Episode(int number) => ("EPISODE_NUMBER", number);

    static (string, object) PlayTime(int seconds) => ("PLAYTIME_IN_SECONDS", seconds);

    /// <summary>
    /// ToDictionary throws on a repeated key, so an event must not list the same helper or key
    /// twice.
    /// </summary>
    static void SendEvent(string eventName, (string Key, object Value)[] param, float? valueToSum = null) =>
        App.Service<IAnalytics>().LogEvent(eventName, valueToSum, param.ToDictionary());
}

/// <summary>The buttons whose clicks are reported.</summary>
public enum Enum_AppEvent_ButtonType { LevelStart, BluePrint, Episode, Slot, Jewel, Life, Object, Option, Episode_Special, NA }
