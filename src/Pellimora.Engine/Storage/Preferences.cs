/*
 * Keeps all values as strings in memory and mirrors them to one JSON file. The constructor loads
 * that file, or sets a damaged one aside and starts empty. Setters and Remove only mark a change;
 * Save then writes the whole dictionary at once.
 */
using System.Globalization;
using System.Text.Json;

namespace Pellimora.Engine;

/// <summary>Small values that outlast the run. Changes are written at the end of their frame.</summary>
public sealed class Preferences
{
    const string FileName = "preferences.json";

    readonly IFileStore files;
    readonly Dictionary<string, string> values = [];
    bool changed, lastWriteFailed;

    internal Preferences(IFileStore files)
    {
        this.files = files;
        try
        {
            if (files.Exists(FileName)) values = Json.Read<Dictionary<string, string>>(files.ReadText(FileName));
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            files.SetAside(FileName, exception.Message);
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no integer, such as "12.5", gives the fallback, just as a missing key does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        // Storing an equal value causes no write, while an earlier unsaved change stays marked.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Remove(string key) => changed |= values.Remove(key);

    /// <summary>Writes any changes now.</summary>
    public void Save()
    {
        if (!changed) return;

        // Cleared even if the write fails, so the next Save does not retry by itself; a later
        // change or SaveBeforeLeaving does.
        changed = false;
        lastWriteFailed = !files.TryWriteText(FileName, Json.Write(values));
    }

    /// <summary>Also repeats a write that failed, which is not worth trying in every frame.</summary>
    internal void SaveBeforeLeaving()
    {
        changed |= lastWriteFailed;
        Save();
    }
}
