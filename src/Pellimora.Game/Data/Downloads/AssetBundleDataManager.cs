namespace Pellimora.Game.Data;

/// <summary>The manifest of bundles, and the bundles that are loaded.</summary>
public sealed class AssetBundleDataManager : Singleton<AssetBundleDataManager>
{
    public const string ManifestBundle = "Android";
    public const string SlotAtlasBundle = "episodeslotatlas";
    public const string CharacterAtlasBundle = "cutscenecharacteratlas";
    const int totalLoadedCommonAssetCount = 2;

    readonly TLog myLog = new(nameof(AssetBundleDataManager), logEnable: true);
    readonly Dictionary<string, AssetBundle> dicLoadedAssetBundles = [];
    readonly Dictionary<string, List<(Action<float>? Progress, Action<AssetBundle?>? Complete, bool Keep)>> waitingForBundle = [];
    Dictionary<string, UInt128> dicAssetBundleFileNames = [];
    int currentLoadedCommonAssetCount;

    /// <summary>The manifest and the common bundles have been loaded, or given up on.</summary>
    public bool IsReady { get; private set; }

    public void InitAssetBundleLoader()
    {
        ClearAll();
        var isOffline = GlobalFunctions.IsOffline;
        if (!isOffline) AssetBundleLoader.ClearAllCachedVersions(ManifestBundle);
        Load(ManifestBundle, hash: 0, allowShipped: isOffline, null, keep: true, onComplete: manifest =>
        {
            dicAssetBundleFileNames = manifest?.Manifest ?? [];
            Load(SlotAtlasBundle, GetHash128(SlotAtlasBundle), allowShipped: true, null, CountCommonBundle, keep: true);
            Load(CharacterAtlasBundle, GetHash128(CharacterAtlasBundle), allowShipped: false, null, CountCommonBundle, keep: true);
        });
    }

    /// <summary>False for a name that the manifest lacks. Otherwise it completes once, with none if the bundle cannot be had.</summary>
    public bool GetAssetBundle(string name, Action<float>? reportProgress, Action<AssetBundle?>? onComplete)
    {
        if (!dicAssetBundleFileNames.TryGetValue(name, out var hash))
        {
            myLog.LogError($"{name} is not exist in the dictionary. count({dicAssetBundleFileNames.Count})");
            return false;
        }

        if (GetLoaded(name) is { } bundle) onComplete?.Invoke(bundle);
        else Load(name, hash, allowShipped: true, reportProgress, onComplete, keep: true);
        return true;
    }

    /// <summary>
    /// Gets a listed bundle onto the device for later, without keeping it in memory: an episode fetched ahead would otherwise hold
    /// megabytes through every level until it is played. One that someone asks for meanwhile is kept as usual.
    /// </summary>
    public void FetchAhead(string name)
    {
        if (dicAssetBundleFileNames.TryGetValue(name, out var hash) && GetLoaded(name) is null)
            Load(name, hash, allowShipped: true, null, null, keep: false);
    }

    public AssetBundle? GetLoaded(string name) => dicLoadedAssetBundles.GetValueOrDefault(name);

    /// <summary>Whatever still shows one of its sprites keeps it in memory until that is gone too.</summary>
    public bool UnloadAssetBundle(string name) => dicLoadedAssetBundles.Remove(name);

    /// <summary>Forgets everything. Loads under way are dropped without completing.</summary>
    public void ClearAll()
    {
        StopRoutines();
        waitingForBundle.Clear();
        dicLoadedAssetBundles.Clear();
        dicAssetBundleFileNames = [];
        currentLoadedCommonAssetCount = 0;
        IsReady = false;
    }

    public UInt128 GetHash128(string name)
    {
        if (!dicAssetBundleFileNames.TryGetValue(name, out var hash)) myLog.LogError($"Cannot fine {name} from dicAssetBundleFileNames");
        return hash;
    }

    void CountCommonBundle(AssetBundle? bundle) => IsReady = ++currentLoadedCommonAssetCount == totalLoadedCommonAssetCount;

    /// <summary>A bundle that is already loading is not loaded twice: the caller joins those who wait for it.</summary>
    void Load(string name, UInt128 hash, bool allowShipped, Action<float>? reportProgress, Action<AssetBundle?>? onComplete, bool keep)
    {
        if (waitingForBundle.TryGetValue(name, out var waiting))
        {
            waiting.Add((reportProgress, onComplete, keep));
            return;
        }

        waitingForBundle[name] = waiting = [(reportProgress, onComplete, keep)];
        StartRoutine(AssetBundleLoader.GetAssetBundle(name, hash, Report, Finish, allowShipped));

        void Report(float progress)
        {
            foreach (var caller in waiting.ToArray()) caller.Progress?.Invoke(progress);
        }

        void Finish(string _, AssetBundle? bundle)
        {
            waitingForBundle.Remove(name);
            if (bundle != null && waiting.Any(caller => caller.Keep)) dicLoadedAssetBundles[name] = bundle;
            foreach (var caller in waiting) caller.Complete?.Invoke(bundle);
        }
    }
}
