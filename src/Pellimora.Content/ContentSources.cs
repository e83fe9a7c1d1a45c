using Pellimora.Content.Art;
using Pellimora.Content.Episodes;
using Pellimora.Content.Fonts;
using Pellimora.Content.Levels;
using Pellimora.Content.Sounds;
using Pellimora.Content.Tables;
using Pellimora.Content.Texts;

namespace Pellimora.Content;

/// <summary>Every kind of content that the build makes.</summary>
public static class ContentSources
{
    /// <param name="root">The folder of sources, "content" in the repository.</param>
    public static IReadOnlyList<ContentJob> Jobs(string root) =>
    [
        .. ArtJobs.For(Path.Combine(root, "art")),
        .. EpisodeJobs.For(Path.Combine(root, "episodes")),
        .. FontJobs.All(),
        .. PromotionJobs.For(root),
        .. SoundJobs.For(Path.Combine(root, "sounds")),
        .. Campaign.Jobs(Path.Combine(root, "levels")),
        .. TableJobs.For(root),
        .. TextJobs.For(Path.Combine(root, "texts")),
    ];

    /// <summary>The matching files at any depth, in the same order on every machine. A missing folder has none.</summary>
    public static string[] Files(string folder, string pattern) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];
}
