namespace Pellimora.Content;

/// <summary>One piece of the content build. It runs again only when one of its inputs has changed.</summary>
/// <param name="Name">Unique among all jobs, such as "art/pieces".</param>
/// <param name="Inputs">Every source file that <paramref name="Run"/> reads.</param>
/// <param name="Run">Makes the files. Jobs run side by side.</param>
public sealed record ContentJob(string Name, IReadOnlyList<string> Inputs, Action<ContentOutput> Run)
{
    /// <summary>Files made by other jobs that this one reads. It runs after those, and only when they all went well.</summary>
    public IReadOnlyList<string> Gathers { get; init; } = [];
}
