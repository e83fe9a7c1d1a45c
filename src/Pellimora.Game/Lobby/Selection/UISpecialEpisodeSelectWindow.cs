using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The special episodes in a row, centred on the current one.</summary>
public sealed class UISpecialEpisodeSelectWindow : UIEpisodeSelectWindow
{
    public required UICoverFlowView coverFlow { get; init; }

    public override void OpenEpisodeSelectWindow(List<EpisodeProgressInfo> episodeProgressInfo, SwitchEpisodeHandler actionSwtchWindow)
    {
        coverFlow.Data = [.. episodeProgressInfo];
        coverFlow.UpdateAllCellsData();
        coverFlow.RegClickEvent(actionSwtchWindow);
        coverFlow.SelectCellIndex(DataManager.SpecialEpisodeProgress.GetCurrentEpisodeIndex());
        base.OpenEpisodeSelectWindow(episodeProgressInfo, actionSwtchWindow);
    }

    // The row follows the raw pointer, so a popup in front would not keep a drag from it.
    protected override void Update() => coverFlow.dragEnabled = !PopupManager.Instance.AreThereActivePopups;
}
