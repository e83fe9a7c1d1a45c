using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>Shows the picture of a finished town, and offers to share it.</summary>
public sealed class PopUpEpisodeShare : DefaultPopup
{
    string filePath = "";
    int episodeCode;

    public required Image imgScreenShot { get; init; }
    public required Label txtTitle { get; init; }

    public void SetData(EpisodeProgressInfo info) =>
        (episodeCode, txtTitle.Text) = (info.episodeCode, LocalizationText.GetText(info.episodeTitleKey));

    public void SetScreenShot(Sprite texture, string filePath) => (imgScreenShot.Sprite, this.filePath) = (texture, filePath);

    /// <summary>It counts as shared whatever the player then does with the sheet.</summary>
    public void Share()
    {
        // The notice waits for this popup to close, so that the way on is the same either way.
        if (!App.Service<IShareSheet>().Share(filePath, subject: "Episode", text: ""))
            PopupManager.Instance.ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup)
                .SetErrorMessage($"The picture could not be opened. It is kept in the game's data folder as {filePath}.");
        ShareComplete();
    }

    void ShareComplete()
    {
        AppEventManager.AppEvent_EpisodeShare(episodeCode);
        Close();
    }
}
