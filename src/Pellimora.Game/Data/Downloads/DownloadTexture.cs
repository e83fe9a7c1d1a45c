namespace Pellimora.Game.Data;

/// <summary>Shows a downloaded thumbnail in the image on its node, and keeps it for the next time.</summary>
public sealed class DownloadTexture : Component
{
    const int LargestThumbnail = 8 << 20;

    WebCall? download;

    string TextureLocalPath => field ??= VersionedCache.Open("EpisodeTexture", GameOptionInfo.Episode_thumb_ver);

    /// <summary>If the picture cannot be had, the image stays as it is.</summary>
    public void SetImage(string uri)
    {
        StopDownload();
        var name = uri[(uri.LastIndexOf('/') + 1)..];
        if (!FileStores.IsPlainName(name)) return;

        var file = $"{TextureLocalPath}/{name}";
        if (App.Files.TryRead(file) is { } cached && Show(cached)) return;

        download = App.Web.Send(new WebRequest(uri) { MaxAnswerBytes = LargestThumbnail }, answer =>
        {
            // The answer of a download that was stopped may have been on its way already.
            if (ReferenceEquals(download?.Answer, answer) && answer.IsSuccess && Show(answer.Body)) App.Files.TryWrite(file, answer.Body);
        });
    }

    protected override void OnDestroyed() => StopDownload();

    void StopDownload()
    {
        download?.Abort();
        download = null;
    }

    bool Show(byte[] picture)
    {
        if (Sprite.FromPicture(picture) is not { } sprite) return false;

        Node.Require<Image>().Sprite = sprite;
        return true;
    }
}
