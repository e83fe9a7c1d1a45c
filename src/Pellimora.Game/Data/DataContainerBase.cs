using System.Text;

namespace Pellimora.Game.Data;

/// <summary>Player data that is stored as one JSON file. Its public fields are the file's keys, and the server's too.</summary>
public abstract class DataContainerBase
{
    const int CompressionBlockSize = 1;

    protected readonly TLog myLog;
    readonly bool compression;
    string? storedText;

    protected DataContainerBase(string fileName, bool compression)
    {
        FileName = fileName;
        this.compression = compression;
        myLog = new TLog(GetType().Name, logEnable: true);
    }

    public string FileName { get; }

    /// <summary>It came from a file or from the server. One that did not is a mere stand-in and is never written.</summary>
    public bool IsDataReady { get; internal set; }

    /// <summary>Whether the game can work with what was read.</summary>
    public abstract bool IsWellFormed { get; }

    public virtual void SaveDataToTextFile() => Save(onlyIfChanged: false);

    public virtual void SaveIfChanged() => Save(onlyIfChanged: true);

    /// <summary>Puts right, as the file is read, what the game can work around. The next save writes what was put right.</summary>
    protected virtual void Mend() { }

    /// <summary>The player's file, else the shipped default. A damaged file is set aside.</summary>
    internal static T Load<T>() where T : DataContainerBase, new()
    {
        var blank = new T();
        if (!App.Files.Exists(blank.FileName)) return LoadShipped<T>();

        try
        {
            return Parse<T>(blank.compression
                ? Encoding.UTF8.GetString(ZipUtil.DecompressBytesFromFile(blank.FileName))
                : App.Files.ReadText(blank.FileName));
        }
        catch (Exception e) when (IsDamage(e))
        {
            App.Files.SetAside(blank.FileName, e.Message);
            return LoadShipped<T>();
        }
    }

    internal static T LoadShipped<T>() where T : DataContainerBase, new()
    {
        var blank = new T();
        try
        {
            return Parse<T>(ZipUtil.ReadFile(App.Shipped, DefineValues.DEF_CacheFolder + blank.FileName));
        }
        catch (Exception e) when (IsDamage(e))
        {
            Log.Fault($"The shipped {blank.FileName} cannot be read: {e.Message}");
            return blank;
        }
    }

    /// <summary>The JSON reader refuses a null in place of a field, but not in place of a list's entry.</summary>
    protected static bool IsWhole<T>(List<T> list) => list.TrueForAll(entry => entry != null);

    static bool IsDamage(Exception e) => e is IOException or System.Text.Json.JsonException or InvalidDataException;

    static T Parse<T>(string text) where T : DataContainerBase
    {
        var container = Json.Read<T>(text);
        if (!container.IsWellFormed) throw new InvalidDataException("It lacks something that the game needs.");

        container.Mend();
        (container.IsDataReady, container.storedText) = (true, text);
        return container;
    }

    void Save(bool onlyIfChanged)
    {
        if (!IsDataReady) return;

        var text = Json.Write(this);
        if (onlyIfChanged && text == storedText) return;

        try
        {
            if (compression) ZipUtil.CompressBytesToFile(Encoding.UTF8.GetBytes(text), FileName, CompressionBlockSize);
            else App.Files.WriteText(FileName, text);
            storedText = text;
        }
        catch (IOException e)
        {
            myLog.LogError($"Could not write {FileName}: {e.Message}");
        }
    }
}
