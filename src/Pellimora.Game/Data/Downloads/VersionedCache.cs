namespace Pellimora.Game.Data;

/// <summary>A cache with a folder for each version of what it holds.</summary>
static class VersionedCache
{
    /// <summary>Deletes the folders of older versions, and gives the path of this one's.</summary>
    public static string Open(string root, int version)
    {
        foreach (var folder in App.Files.FoldersIn(root))
        {
            if (int.TryParse(folder, out var older) && older < version) App.Files.TryDelete($"{root}/{folder}");
        }

        return $"{root}/{version}";
    }
}
