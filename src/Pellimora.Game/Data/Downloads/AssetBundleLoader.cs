/*
 * Loads a bundle as a routine that runs over several frames and ends in a single onResult call.
 * GetAssetBundle takes a shipped copy first if the caller allows it and no cached file exists for
 * the hash; otherwise it tries the cache, then the host, and last the shipped copy. Bytes from the
 * cache and the host go through OpenVersion, which compares them with the manifest's hash, while
 * shipped copies are opened without that comparison. The state between calls is the cache folder,
 * where a file's name is its hash.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Pellimora.Game.Data;

/// <summary>Gets one bundle: from the device's cache, from the content host, or from the copies shipped with the game.</summary>
public static class AssetBundleLoader
{
    const string CacheFolder = "AssetBundleCache";
    const string ShippedFolder = "AssetBundleFiles";
    const float Timeout = 180;

    /// <summary>The title waits for these bundles, and a copy is at hand.</summary>
    const float TimeoutWithShippedCopy = 10;

    static readonly string[] localSavedFiles =
    [
        AssetBundleDataManager.ManifestBundle, "episodedata001-1", "episodedata001-2",
        AssetBundleDataManager.SlotAtlasBundle, AssetBundleDataManager.CharacterAtlasBundle,
    ];

    public static string ServerAddress() => $"{DefineValues.S3URL}episode_data/android/{GlobalFunctions.AssetBundleVersion}";

    public static bool IsCached(string name, UInt128 hash) => App.Files.Exists(CachePath(name, hash));

    public static bool CheckStreamingAssets(string name, UInt128 hash) => !IsCached(name, hash) && localSavedFiles.Contains(name);

    /// <summary>
    /// The manifest is loaded with hash 0 and so has the same cache path each time; unless its
    /// folder is cleared first, the cached copy would be used and the host not asked.
    /// </summary>
    public static void ClearAllCachedVersions(string name) => App.Files.TryDelete($"{CacheFolder}/{name}");

    public static AssetBundle? LoadFileFromLocal(string name)
    {
        var path = $"{ShippedFolder}/{name}";
        var bundle = App.Shipped.TryRead(path) is { } bytes ? AssetBundle.Open(name, bytes) : null;
        if (bundle == null) Log.Error($"failed to load from local path : {path}");
        return bundle;
    }

    /// <summary>The routine that loads a bundle. A zero hash takes whatever version the host has.</summary>
    public static IEnumerator<Wait> GetAssetBundle(
        string name, UInt128 hash, Action<float>? reportProgress, Action<string, AssetBundle?> onResult, bool checkStreamingAssets)
    {
        reportProgress?.Invoke(0);
        yield return Wait.Frame;

        var useShipped = checkStreamingAssets && CheckStreamingAssets(name, hash);
        var bundle = useShipped ? LoadFileFromLocal(name) : LoadFromCache(name, hash);
        if (bundle == null && !useShipped)
        {
            var timeout = localSavedFiles.Contains(name) ? TimeoutWithShippedCopy : Timeout;
            var download = App.Web.Send(new WebRequest($"{ServerAddress()}/{name}") { Timeout = timeout });
            while (download.Answer == null)
            {
                reportProgress?.Invoke(download.Progress);
                yield return Wait.Frame;
            }

            bundle = TakeDownload(name, hash, download.Answer);
        }

        // Older versions go only once a bundle has opened. If useShipped was set, the shipped copy
        // has already been tried and is not tried again.
        if (bundle != null) ClearOtherCachedVersions(name, hash);
        else if (!useShipped) bundle = LoadFileFromLocal(name);

        if (bundle != null) reportProgress?.Invoke(1);
        onResult(name, bundle);
    }

    // Not keyed by address: the local server has another port in every run.
    static string CachePath(string name, UInt128 hash) => $"{CacheFolder}/{name}/{hash:x32}";

    static AssetBundle? LoadFromCache(string name, UInt128 hash)
    {
        if (!IsCached(name, hash)) return null;

        // A cached file that cannot be read, has the wrong hash or does not open is deleted, and
        // the null sends GetAssetBundle on to the download.
        var bundle = App.Files.TryRead(CachePath(name, hash)) is { } bytes ? OpenVersion(name, hash, bytes) : null;
        if (bundle == null) App.Files.TryDelete(CachePath(name, hash));
        return bundle;
    }

    static AssetBundle? TakeDownload(string name, UInt128 hash, WebAnswer answer)
    {
        if (!answer.IsSuccess)
        {
            Log.Error($"{name} : {answer.Message}");
            return null;
        }

        var bundle = OpenVersion(name, hash, answer.Body);
        // Written only after the bytes have passed the hash and opened, so a damaged answer does
        // not reach the cache.
        if (bundle != null) App.Files.TryWrite(CachePath(name, hash), answer.Body);
        return bundle;
    }

    static AssetBundle? OpenVersion(string name, UInt128 hash, byte[] bytes)
    {
        // The 16 bytes of the MD5 are read big-endian to match the manifest's hex digits: a digest
        // that starts with bytes 01 02 equals a hash written 0102 and so on. A zero hash skips the
        // comparison.
        if (hash == 0 || BinaryPrimitives.ReadUInt128BigEndian(MD5.HashData(bytes)) == hash) return AssetBundle.Open(name, bytes);

        Log.Error($"The bundle {name} does not have the hash that the manifest lists.");
        return null;
    }

    static void ClearOtherCachedVersions(string name, UInt128 hash)
    {
        var versions = App.Files.FilesIn($"{CacheFolder}/{name}").Select(file => $"{CacheFolder}/{name}/{file}");
        foreach (var path in versions.Where(path => path != CachePath(name, hash))) App.Files.TryDelete(path);
    }
}
