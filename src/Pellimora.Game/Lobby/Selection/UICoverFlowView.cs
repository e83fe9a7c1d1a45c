namespace Pellimora.Game.Lobby;

/// <summary>A row of episodes, which passes on the one that is entered.</summary>
public sealed class UICoverFlowView : UICollectionView
{
    SwitchEpisodeHandler? onSwitchEpisode;

    public void RegClickEvent(SwitchEpisodeHandler callback) => onSwitchEpisode = callback;

    public override void OnCellClickEvent(object? sender, EventArgs args)
    {
        base.OnCellClickEvent(sender, args);
        if (args is CellClickParam { IsConfirmation: true } chosen) onSwitchEpisode?.Invoke(chosen.episodeID, chosen.episodeSubID, true);
    }
}
