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
        if (App.Service<IShareSheet>().Share(filePath, subject: "Episode", text: ""))
        {
            ShareComplete();
            return;
        }

        // The way on follows this popup's closing, which would close a notice that waited for it; so the notice comes first.
        PopupManager.Instance.ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup, showAfterActiveIsClosed: false)
            .SetErrorMessage($"The picture could not be opened. It is kept in the game's data folder as {filePath}.", ShareComplete);
    }

    void ShareComplete()
    {
        AppEventManager.AppEvent_EpisodeShare(episodeCode);
        Close();
    }
}
