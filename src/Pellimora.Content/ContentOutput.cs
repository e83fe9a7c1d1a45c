using System.Text;

namespace Pellimora.Content;

/// <summary>The files that one job makes, by their path beside a program: "content/..." or "host/...".</summary>
public sealed class ContentOutput
{
    readonly Dictionary<string, byte[]> files = [];

    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>The files that the job named in <see cref="ContentJob.Gathers"/>.</summary>
    public IReadOnlyDictionary<string, byte[]> Gathered { get; init; } = new Dictionary<string, byte[]>();

    public void Write(string path, byte[] bytes) => files.Add(path, bytes);

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
