using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>What the map's popup and a special episode's cell both show of an episode: its texts, marks, button and download.</summary>
public sealed class UIEpisodeCard : Component
{
    public const string ComingSoon = "Coming Soon";

    bool isDownloading;

    public required Label textTitle { get; init; }
    public required Label textDesc { get; init; }
    public required Node completeObj { get; init; }
    public required Node lockObj { get; init; }
    public required Node buttonEnterEnabled { get; init; }
    public required Node buttonEnterDisabled { get; init; }
    public required Slider downloadSlider { get; init; }
    public required Label downloadProgressText { get; init; }

    public static void TellUnavailable() => PopupManager.Instance
        .ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup, showAfterActiveIsClosed: false)
        .SetErrorMessage("This episode could not be loaded. Please check your connection and try again.");

    /// <summary>Ends the wait for an episode whose bundle did not come or is of no use, and tells the player.</summary>
    public static void GiveUpOn(AssetBundle? bundle)
    {
        if (bundle != null) AssetBundleDataManager.Instance.UnloadAssetBundle(bundle.Name);
        UILoadingBlocker.Instance.CloseLoadingBlocker();
        TellUnavailable();
    }

    /// <summary>Fetches the episode's texts if the game does not have them.</summary>
    public void Describe(EpisodeProgressInfo episode, bool isLocked)
    {
        completeObj.Active = episode.IsClear();
        lockObj.Active = isLocked;
        HideDownload();
        if (ShowTexts(episode)) return;

        DownloadLanguageText.Instance.CheckAndUpdateEpisodeText(episode.episodeCode, _ =>
        {
            if (IsAlive) ShowTexts(episode);
        });
    }

    public void ShowEnterButton(bool isEnabled) => (buttonEnterEnabled.Active, buttonEnterDisabled.Active) = (isEnabled, !isEnabled);

    /// <summary>True, with the blocker up, for an episode that is on the device. Any other is downloaded, for a later press.</summary>
    public bool BeginEntering(int no, int sub, bool isSpecial)
    {
        if (EpisodeAssetManager.IsDownloadedEpisode(no, sub, isSpecial))
        {
            UILoadingBlocker.Instance.ShowLoadingBlocker();
            return true;
        }

        if (GlobalFunctions.IsOffline) ShowDownload(1, "Offline");
        else if (!isDownloading) Download(no, sub);
        return false;
    }

    static string? Find(string key) => LocalizationText.GetText(key) is var text && text != key ? text : null;

    bool ShowTexts(EpisodeProgressInfo episode)
    {
        var title = Find(episode.episodeTitleKey);
        textTitle.Text = title ?? ComingSoon;
        textDesc.Text = Find(episode.episodeDescKey) ?? "";
        return title != null;
    }

    void Download(int no, int sub)
    {
        isDownloading = true;
        Log.Info($"Download start : episode {no}-{sub}");
        ShowDownload(0, "");
        EpisodeAssetManager.StartDownloadEpisodeData(no, sub, OnProgress, OnCompleteDownload);
    }

    void OnProgress(float share)
    {
        if (IsAlive) ShowDownload(share, $"{(int)(share * 100)}%");
    }

    void OnCompleteDownload(AssetBundle? bundle)
    {
        isDownloading = false;
        if (bundle != null) HideDownload();
        else if (IsRunning) TellUnavailable();
    }

    void ShowDownload(float share, string text)
    {
        downloadSlider.Node.Active = true;
        (downloadSlider.Value, downloadProgressText.Text) = (share, text);
    }

    void HideDownload() => downloadSlider.Node.Active = false;
}
