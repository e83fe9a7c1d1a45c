/*
 * Carries a finished episode through its closing scenes as a chain of callbacks that starts in
 * PlayEpilogueEffect and ends in OnAfterEpisodeEnd. Each stage hands the next one on as its
 * completion action, so a stage that drops its callback stops the chain. Subclasses override
 * single stages and call base to keep the chain going.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

// An episode's end: epilogue, ceremony, reward, review, picture, map.
public abstract partial class EpisodeScreen
{
    Sprite? sc;

    /// <summary>Takes a picture of the town as it stands, and offers to share it.</summary>
    public void ShareScreenShot() => Town.screenShotCapture.TakeScreenShot(picture => EpisodeSharePopUp(picture, afterwards: null));

    protected virtual void PlayCeremony(Action afterwards)
    {
        UILobbyMain.Instance.HideObjects();
        Town.episodeClearEffect.PlayEpisodeClearEffect(mySlotList, afterwards);
    }

    protected virtual void ShowJewels() => UILobbyMain.UpdateTopUIInfo();

    protected virtual void OnAfterEpisodeEnd()
    {
        Town.uiEpisodeWindowBroker.OnEpisodeWindowOpen();
        CheckScreenShotButtonActive();
    }

    void PlayEpilogueEffect() => Town.uiCutscene.AddNextOrPlay(() =>
    {
        PlayCutscene(episodeData!.cutsceneEpilogue, EpilogueEffectEnd);
        Log.Info("EpisodeRewardPopup OnComplete.");
    });

    void EpilogueEffectEnd()
    {
        // Earning comes before the ceremony and popups, so the reward doesn't depend on the player
        // closing them.
        EpisodeReward.Earn(Record.episodeCode);
        PlayCeremony(afterwards: OfferReward);
    }

    void OfferReward()
    {
        // Taken before the reward popup is requested; OfferPicture reads sc only once the popups
        // have closed.
        Town.screenShotCapture.TakeScreenShot(picture => sc = picture);
        PopupManager.Instance.ShowPopup<EpisodeRewardPopup>(PopupLibrary.Instance.EpisodeRewardPopup).SetPopupClosedAction(() =>
        {
            ShowJewels();
            if (DataManager.StatisticInfo.ClickedReviewButton) OfferPicture();
            else PopupManager.Instance.ShowPopup<ReviewPopup>(PopupLibrary.Instance.ReviewPopup).SetPopupClosedAction(OfferPicture);
        });
    }

    void OfferPicture() => EpisodeSharePopUp(sc, OnAfterEpisodeEnd);

    void EpisodeSharePopUp(Sprite? picture, Action? afterwards)
    {
        // Without a picture the callback runs directly, so the ending still reaches
        // OnAfterEpisodeEnd.
        if (picture is null)
        {
            afterwards?.Invoke();
            return;
        }

        var popup = PopupManager.Instance.ShowPopup<PopUpEpisodeShare>(PopupLibrary.Instance.PopUpEpisodehare);
        if (afterwards != null) popup.SetPopupClosedAction(afterwards);
        popup.SetScreenShot(picture, Town.screenShotCapture.FilePathScreenShot);
        popup.SetData(Record);
    }
}
