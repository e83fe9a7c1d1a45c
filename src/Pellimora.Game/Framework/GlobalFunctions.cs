using Pellimora.Game.Data;

namespace Pellimora.Game.Framework;

/// <summary>Codes, names, addresses and number texts that the lobby, the data layer and the services share.</summary>
public static class GlobalFunctions
{
    /// <summary>Special episodes are numbered above this.</summary>
    public const int LastCareerEpisodeNo = 2000;

    public const string AssetBundleVersionKey = "AssetBundleVersion";

    static readonly PerRun<int> assetBundleVersion = new();

    public static ref int AssetBundleVersion => ref assetBundleVersion.Value;

    public static bool IsOffline => !App.Device.IsOnline;

    public static void SetAssetBundleVersion(int ver) => App.Preferences.Set(AssetBundleVersionKey, AssetBundleVersion = ver);

    public static int GetEpisodeCode(int episodeNo, int episodeSubNo) =>
        episodeSubNo + episodeNo * 10 + (episodeNo <= LastCareerEpisodeNo ? 10_000 : 0);

    public static int GetSlotItemCode(int episodeNo, int episodeSubNo, int slotNo, int imageIdx) =>
        GetEpisodeCode(episodeNo, episodeSubNo) * 1000 + slotNo * 10 + imageIdx + 11;

    public static string GetEpisodeAssetFileName(int nEpisodeNo, int nEpisodeSubNo) => $"episodedata{nEpisodeNo:D3}-{nEpisodeSubNo}";

    public static string GetSpecialEpisodeAssetFileName(int nEpisodeNo, int nEpisodeSubNo) => $"episodedata{nEpisodeNo}-{nEpisodeSubNo}";

    public static string GetSlotImageName(int id) => $"{id}_img";

    public static string GetSlotImageIconName(int id) => $"{id}_icon";

    public static string GetSlotTypeImageName(byte slotType) => $"SlotIcon_{slotType}";

    public static string GetEpisodeTextURI(int episodeCode) =>
        $"{DefineValues.S3URL}episode_data/Language/Real/{GameOptionInfo.Language_ver}/{episodeCode}.csv";

    public static string GetEpisodeImageURI(int episodeCode) =>
        $"{DefineValues.S3URL}episode_data/EpisodeSelectImages/Real/{GameOptionInfo.Episode_thumb_ver}/Img_episode_{episodeCode}.png";

    public static string GetTimeString(int seconds) =>
        (seconds < 3600 ? TimeManager.parseMinSec(seconds, new()) : TimeManager.parseHourMinSec(seconds, new())).ToString();

    /// <summary>Whole seconds since 1970. The date is taken as it stands, whatever its time zone.</summary>
    public static long ToUnixTime(DateTime date) => Convert.ToInt64((date - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The nearest position at which an object of that size is wholly on the screen.</summary>
    public static Vector2 CheckObjectOutOScreen(Vector2 objectPos, Vector2 size) => new(
        MathUtil.Clamp(objectPos.X, size.X / 2, ScreenSize.ScreenWidth - size.X / 2),
        MathUtil.Clamp(objectPos.Y, size.Y / 2, ScreenSize.ScreenHeight - size.Y / 2));
}
