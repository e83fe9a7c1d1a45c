/*
 * Holds compile-time constants, two values that can change while the game runs, and the builders
 * of episode request paths. Version and CanvasScaleFactor return references, so assigning to them
 * writes straight into the PerRun fields. The move, save and clear paths add their action to the
 * root that EpisodeRoot picks for the track, while the prologue path ignores its argument.
 */
namespace Pellimora.Game.Framework;

/// <summary>The two tracks of episodes.</summary>
public enum EPISODE_TYPE
{
    /// <summary>
    /// The zero value, so an EPISODE_TYPE left unset means this track.
    /// </summary>
    CAREER,
    SPECIAL,
}

/// <summary>The game's shared constants.</summary>
public static partial class DefineValues
{
    public const string DeviceType = "android";

    /// <summary>
    /// Ends in a slash, so a file name can follow it directly.
    /// </summary>
    public const string DEF_CacheFolder = "SandovielLife/";
    public const string DEF_UserInfoCacheFileName = "cacheUserInfo.dat";
    public const string DEF_LevelDataCacheFileName = "cacheLevelData.dat";
    public const string DEF_GameInfoCacheFileName = "cacheGameInfo.dat";
    public const string DEF_EpisodeProgressCacheFileName = "cacheEpisodeProgress.dat";
    /// <summary>
    /// A name of its own keeps this track's progress apart from the file above.
    /// </summary>
    public const string DEF_SpecialEpisodeProgressCacheFileName = "cacheSpecialEpisodeProgress.dat";

    public const bool UserInfoCompression = false;
    public const bool LevelDataCompression = false;
    public const bool GameInfoCompression = false;
    public const bool EpisodeProgressCompression = false;

    public const int SlotItemShowingNum = 3;
    public const int MAX_LIFE = 5;
    public const int MAX_LIFE_PRICE = 50;
    public const int LIFE_GENERATION_TIME = 1800;
    public const int BOOSTER_UNLOCK_LEVEL = 35;
    public const int ADD_COIN_LEVEL_SUCCESS_JEWEL_PRICE = 10;
    public const string BonusLifeKey = "BonusLifeKey";

    static readonly PerRun<int> version = new();
    /// <summary>
    /// Starts at 1, so that a size multiplied by it before it is set stays unchanged.
    /// </summary>
    static readonly PerRun<float> canvasScaleFactor = new(() => 1);

    /// <summary>The digits of the app's version: 1.0.12 is 1012.</summary>
    public static ref int Version => ref version.Value;

    /// <summary>Screen pixels for each unit of the interface's canvases.</summary>
    public static ref float CanvasScaleFactor => ref canvasScaleFactor.Value;

    /// <summary>The base address of the downloadable episode data.</summary>
    public static string S3URL => $"{GameSettings.Current.contentAddress}/pellimora/";

    /// <summary>
    /// CAREER gives /episode/move and SPECIAL gives /episode_special/move, without a host.
    /// </summary>
    public static string GetEpisodeMoveURI(EPISODE_TYPE episodeType) => $"{EpisodeRoot(episodeType)}/move";

    public static string GetEpisodeSaveURI(EPISODE_TYPE episodeType) => $"{EpisodeRoot(episodeType)}/save";

    public static string GetEpisodeClearURI(EPISODE_TYPE episodeType) => $"{EpisodeRoot(episodeType)}/clear";

    /// <summary>Both tracks share this path.</summary>
    public static string GetEpisodePrologueURI(EPISODE_TYPE episodeType) => "/logs/set_prologue";

    /// <summary>
    /// Whatever is not CAREER takes the special root, so a third track would land there unless it
    /// got its own case.
    /// </summary>
    static string EpisodeRoot(EPISODE_TYPE episodeType) => episodeType == EPISODE_TYPE.CAREER ? "/episode" : "/episode_special";
}
