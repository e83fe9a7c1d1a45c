/*
 * Shows one career episode picked on the town map and lets the player enter it. SetData fills the
 * popup and keeps the record and callback for OnClick, which does nothing until a record is there.
 * If the episode is not on the device, a press goes no further than the card, which downloads it
 * for a later press.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>What a pin of the map opens: a career episode's story and progress, and the way in.</summary>
public sealed class EpisodeSelectPopup : DefaultPopup
{
    const int Complete = 100;

    EpisodeProgressInfo? Data;
    SwitchEpisodeHandler? onSwitchEpisode;

    public required UIEpisodeCard card { get; init; }
    public required Slider sliderProgress { get; init; }
    public required Label textProgress { get; init; }
    public required IReadOnlyList<Node> episodeBG { get; init; }
    public required Node comingSoonBG { get; init; }
    public required Node objGift { get; init; }
    public required Node objComplete { get; init; }

    /// <param name="data">None for the part of town that is still to come.</param>
    public void SetData(EpisodeProgressInfo? data, SwitchEpisodeHandler? callback)
    {
        (Data, onSwitchEpisode) = (data, callback);
        UIEpisodeSelectItem.ShowOneOf(episodeBG, data);
        comingSoonBG.Active = data is null;
        sliderProgress.Node.Active = data != null;
        // With null data both comparisons are false, since null equals neither true nor false, so
        // the gift and the complete mark are both hidden.
        objGift.Active = data?.IsClear() == false;
        objComplete.Active = data?.IsClear() == true;
        if (data is null)
        {
            myLog.LogError("dltkdgkdk");
            card.textTitle.Text = UIEpisodeCard.ComingSoon;
            card.textDesc.Text = "The game is currently in development. Please wait for the next update. Thank you for your patience.";
            return;
        }

        card.Describe(data, isLocked: !data.IsAbleToEnter());
        card.ShowEnterButton(data.IsAbleToEnter());
        var percent = PercentOf(data);
        (sliderProgress.Value, textProgress.Text) = (percent, $"{percent}%");
    }

    public void OnClick()
    {
        if (Data is null || Data.episodeCode > DataManager.EpisodeProgress.lastEpisodeCode) return;
        // False keeps the popup open, so that the card can show the download or the offline
        // notice; true means the loading blocker is already up.
        if (!card.BeginEntering(Data.episodeNo, Data.episodeSubNo, isSpecial: false)) return;

        // First, because the switch may open a popup of its own at once.
        Close();
        onSwitchEpisode?.Invoke(Data.episodeNo, Data.episodeSubNo, true);
    }

    /// <summary>
    /// Progress is worked out just for the career episode that is loaded now; another uncleared one
    /// reads 0, even if it has been begun.
    /// </summary>
    static int PercentOf(EpisodeProgressInfo episode) => episode.IsClear() ? Complete
        : DataManager.EpisodeProgress.GetCurrentEpisodeData() is { } loaded && loaded.EpisodeCode == episode.episodeCode
            ? loaded.GetProgressPercent(episode.selectedSlotItems)
            : 0;
}
