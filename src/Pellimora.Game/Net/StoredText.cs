using System.Text;

namespace Pellimora.Game.Net;

/// <summary>
/// A text file of the data folder, with the text that it is known to hold: read when this is made, and then the last text written. A
/// text that the file holds already is not written again, and a write that fails leaves the known text as it was.
/// </summary>
sealed class StoredText(string file)
{
    public string Text { get; private set; } = App.Files.TryRead(file) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";

    /// <summary>Whether the file now holds <paramref name="text"/>.</summary>
    public bool TryWrite(string text)
    {
        if (text != Text && !App.Files.TryWriteText(file, text)) return false;

        Text = text;
        return true;
    }
}
