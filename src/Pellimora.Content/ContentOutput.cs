using System.Text;

namespace Pellimora.Content;

/// <summary>The files that one job makes, by their path beside a program: "content/..." or "host/...".</summary>
public sealed class ContentOutput
{
    readonly Dictionary<string, byte[]> files = [];

    public IReadOnlyDictionary<string, byte[]> Files => files;

    public void Write(string path, byte[] bytes) => files.Add(path, bytes);

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
