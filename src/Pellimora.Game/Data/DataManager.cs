namespace Pellimora.Game.Data;

/// <summary>The owner of the player's data.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    public static void ResetUserInfo() => App.Files.Delete(DefineValues.DEF_UserInfoCacheFileName);

    public void Init() => _ = new TLog(nameof(DataManager), logEnable: true);
}

public sealed class AssetBundleDataManager : Singleton<AssetBundleDataManager>
{
    public void ClearAll() { }
}

public static class GameOptionInfo
{
    public static int Language_ver => 0;
    public static int Episode_thumb_ver => 0;
}

public static class LocalizationText
{
    public static void Init()
    {
        foreach (var name in App.Shipped.FilesIn("texts")) App.Terms.Import(App.Shipped.ReadText($"texts/{name}"));
    }

    public static string GetText(string key) => App.Terms.Find(key) ?? key;
}
