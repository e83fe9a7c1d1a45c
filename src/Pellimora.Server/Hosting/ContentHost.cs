/*
 * Maps a download path to a file on disk and answers with its bytes. Serve tries four patterns in
 * turn, and the one that matches decides the folder and content type that Read uses. A path that
 * fits no pattern and a file that does not exist end in the same refusal.
 */
using System.Text.RegularExpressions;

namespace Pellimora.Server;

/// <summary>Serves bundles, thumbnails and text tables. Every version folder holds the current files.</summary>
sealed partial class ContentHost(string hostFolder, string shippedBundleFolder)
{
    public ServerResponse Serve(string path)
    {
        if (BundlePath().Match(path) is { Success: true } bundle) return Read("bundles", bundle, "application/zip", shippedBundleFolder);
        if (ThumbnailPath().Match(path) is { Success: true } thumbnail) return Read("thumbnails", thumbnail, "image/png");
        if (TextPath().Match(path) is { Success: true } text) return Read("texts", text, "text/csv; charset=utf-8");
        if (PromotionPath().Match(path) is { Success: true } picture) return Read("promotion", picture, "image/png");
        throw Refusal.NotFound();
    }

    ServerResponse Read(string folder, Match match, string contentType, string? copies = null)
    {
        var file = Path.Combine(hostFolder, folder, match.Groups["name"].Value);
        // The host folder wins over the shipped copies. Only bundles pass a second folder, so a
        // missing picture or text is refused at once.
        if (!File.Exists(file) && copies is not null) file = Path.Combine(copies, match.Groups["name"].Value);
        return File.Exists(file) ? new ServerResponse(200, contentType, File.ReadAllBytes(file)) : throw Refusal.NotFound();
    }

    /// <summary>
    /// The name can hold no dot or slash, so Path.Combine gets one plain file name. \z, unlike $,
    /// also turns down a path that ends in a line break.
    /// </summary>
    [GeneratedRegex(@"\A/pellimora/episode_data/android/[0-9]+/(?<name>[A-Za-z0-9_-]{1,64})\z")]
    private static partial Regex BundlePath();

    [GeneratedRegex(@"\A/pellimora/episode_data/EpisodeSelectImages/Real/[0-9]+/(?<name>Img_episode_[0-9]{1,9}\.png)\z")]
    private static partial Regex ThumbnailPath();

    [GeneratedRegex(@"\A/pellimora/episode_data/Language/Real/[0-9]+/(?<name>[0-9]{1,9}\.csv)\z")]
    private static partial Regex TextPath();

    [GeneratedRegex(@"\A/common/promotion/(?<name>(icon|banner)\.png)\z")]
    private static partial Regex PromotionPath();
}
