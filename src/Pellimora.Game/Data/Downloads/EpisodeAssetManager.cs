namespace Pellimora.Game.Data;

/// <summary>Finds, loads and fetches ahead the bundles of episodes.</summary>
public static class EpisodeAssetManager
{
    const int EpisodesAhead = 2;

    public static bool IsDownloadedEpisode(int no, int sub, bool isSpecial)
    {
        var name = BundleName(no, sub, isSpecial);
        var hash = AssetBundleDataManager.Instance.GetHash128(name);
        return AssetBundleLoader.IsCached(name, hash) || AssetBundleLoader.CheckStreamingAssets(name, hash)
            || AssetBundleDataManager.Instance.GetLoaded(name) != null;
    }

    /// <summary>Always completes: with none if the episode is not listed or cannot be had.</summary>
    public static void StartDownloadEpisodeData(
        int no, int sub, Action<float>? reportProgress = null, Action<AssetBundle?>? onComplete = null)
    {
        var name = BundleName(no, sub, isSpecial: no > GlobalFunctions.LastCareerEpisodeNo);
        if (!AssetBundleDataManager.Instance.GetAssetBundle(name, reportProgress, onComplete)) onComplete?.Invoke(null);
    }

    /// <summary>Fetches the career episodes that follow this one in the background.</summary>
    public static void CheckAndDownloadLatterEpisodes(int code)
    {
        for (var ahead = 0; ahead < EpisodesAhead; ahead++)
        {
            code = DataManager.EpisodeProgress.GetNextEpisodeCode(code);
            // A record past the final episode is a "Coming Soon" and has no bundle.
            if (code == EpisodeProgressContainer.NoEpisode || code > GameOptionInfo.FinalEpisodeCode) return;

            var (no, sub) = (EpisodeProgressInfo.CareerNo(code), code % 10);
            if (!IsDownloadedEpisode(no, sub, isSpecial: false)) AssetBundleDataManager.Instance.FetchAhead(BundleName(no, sub, isSpecial: false));
        }
    }

    static string BundleName(int no, int sub, bool isSpecial) =>
        isSpecial ? GlobalFunctions.GetSpecialEpisodeAssetFileName(no, sub) : GlobalFunctions.GetEpisodeAssetFileName(no, sub);
}
