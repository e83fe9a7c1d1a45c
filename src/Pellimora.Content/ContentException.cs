namespace Pellimora.Content;

/// <summary>A mistake in a source file. Its message is in the form that MSBuild and editors link to the line.</summary>
public sealed class ContentException(string file, long line, string problem) : Exception($"{file}({line}): error CONTENT: {problem}")
{
    public string File { get; } = file;
    public long Line { get; } = line;
    public string Problem { get; } = problem;
}
