/*
 * Lists the jobs that turn the episodes folder into output. Each episode has a job of its own, one
 * more reads all episodes for the shipped stories and the total price, and two pack the common
 * slot icons and portraits. The manifest job runs after these bundles are made, because it hashes
 * them. The names given to it must match the ones that the other jobs write; both come from the
 * same constants and Episode.BundleNameOf.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Pellimora.Content.Art;

namespace Pellimora.Content.Episodes;

/// <summary>Makes the episodes' bundles, thumbnails and texts, the two common bundles, and the manifest that lists the bundles.</summary>
public static class EpisodeJobs
{
    const string Manifest = "Android";
    const string SlotIcons = "episodeslotatlas";
    const string Portraits = "cutscenecharacteratlas";

    public static IEnumerable<ContentJob> For(string folder)
    {
        var files = EpisodeReader.Files(folder);
        var common = Path.Combine(folder, "common");
        // Without the common folder there are no jobs at all, even if episodes exist.
        if (!Directory.Exists(common)) yield break;

        foreach (var file in files)
        {
            // The shared scenery is an input of each, so changing it rebuilds all episodes.
            yield return new ContentJob($"episodes/{EpisodeReader.CodeOf(file)}",
                [file, EpisodeArt.SceneryOf(file), .. EpisodeArt.FilesOf(file)],
                output => BuildEpisode(file, output));
        }

        yield return new ContentJob("episodes/texts", files, output =>
        {
            var episodes = EpisodeReader.ReadAll(folder);
            EpisodeRules.CheckTotalPrice(episodes);
            output.Write("content/texts/episode-stories.csv", EpisodeTexts.ShippedTable(episodes));
        });

        // Each SlotKind value needs a symbol, so a new kind fails this job until its icon is
        // drawn.
        yield return CommonBundle(SlotIcons, common, "slot-icons*.svg", Enum.GetValues<SlotKind>().Select(kind => $"SlotIcon_{(int)kind}"));
        yield return CommonBundle(Portraits, common,
            "portraits*.svg", Speaker.All.SelectMany(speaker => speaker.Moods.Select(speaker.Portrait)));
        yield return ManifestOf([SlotIcons, Portraits, .. files.Select(EpisodeReader.CodeOf).Select(Episode.BundleNameOf)]);
    }

    static void BuildEpisode(string file, ContentOutput output)
    {
        var episode = EpisodeReader.Read(file);
        using var art = new EpisodeArt(episode);
        using var thumbnail = DerivedPictures.Thumbnail(art);
        output.WriteBundle(episode.BundleName, EpisodeBundle.Files(art), episode.IsShipped);
        output.Write($"host/thumbnails/Img_episode_{episode.Code}.png", Atlas.Png(thumbnail));
        output.Write($"host/texts/{episode.Code}.csv", EpisodeTexts.TableOf(episode));
    }

    static ContentJob CommonBundle(string name, string folder, string pattern, IEnumerable<string> needed)
    {
        var files = ContentSources.Files(folder, pattern);
        // From content/episodes/common, two steps up and down again lead to
        // content/art/palette.svg.
        var palette = Path.GetFullPath(Path.Combine(folder, "..", "..", "art", "palette.svg"));
        return new ContentJob($"episodes/{name}", [.. files, palette], output =>
        {
            var sprites = files.SelectMany(file => SvgFamily.Load(file, palette).Sprites).ToList();
            // With no matching file at all, the error names the folder instead.
            if (needed.Except(sprites.Select(sprite => sprite.Name)).FirstOrDefault() is { } missing)
                throw new ContentException(files.FirstOrDefault(folder), 1, $"no {pattern} has the symbol \"{missing}\"");

            output.WriteBundle(name, Atlas.Build(name, sprites), isShipped: true);
        });
    }

    /// <summary>
    /// It reads no sources, only gathered bundles, so Inputs is empty. Hashes come from the host
    /// copies, so episodes that are not shipped are listed too.
    /// </summary>
    static ContentJob ManifestOf(string[] bundles) => new("episodes/manifest", [], output =>
    {
        var hashes = bundles.ToDictionary(name => name,
            name => Convert.ToHexStringLower(MD5.HashData(output.Gathered[Bundle.HostPath(name)])));
        output.WriteBundle(Manifest, [new("assetbundlemanifest", JsonSerializer.SerializeToUtf8Bytes(hashes))], isShipped: true);
    })
    {
        Gathers = [.. bundles.Select(Bundle.HostPath)],
    };
}
