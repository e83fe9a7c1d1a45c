namespace Pellimora.Game.Data;

/// <summary>The texts that the player reads, by key.</summary>
public static class LocalizationText
{
    const string ShippedFolder = "texts";

    static readonly PerRun<bool> isInitialized = new();

    public static void Init()
    {
        if (isInitialized.Value) return;

        isInitialized.Value = true;
        foreach (var file in App.Shipped.FilesIn(ShippedFolder)) Import(App.Shipped.ReadText($"{ShippedFolder}/{file}"));
    }

    /// <summary>A key without a text comes back as it is.</summary>
    public static string GetText(string key)
    {
        Init();
        return App.Terms.Find(key) ?? key;
    }

    /// <summary>Adds a table's texts over the shipped ones. A table that cannot be read is logged and adds nothing.</summary>
    public static bool Import(string csv)
    {
        Init();
        var problem = App.Terms.Import(csv.Replace("\r\n", "\n"));
        if (problem != "") Log.Error(problem);
        return problem == "";
    }
}
