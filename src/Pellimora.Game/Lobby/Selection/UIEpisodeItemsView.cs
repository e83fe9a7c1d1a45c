/*
 * Rebuilds the map's pins from the career records and hands each pin the callback that its popup
 * will use, so RegClickEvent has to come before SetData.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The pins of the town map, one for each career record.</summary>
public sealed class UIEpisodeItemsView : Component
{
    const int ComingSoonIndex = 4;

    SwitchEpisodeHandler? onSwitchEpisode;

    public required Template episodeSelectItem { get; init; }

    /// <summary>Any further pin stands on the last.</summary>
    public required IReadOnlyList<Vector2> pinPositions { get; init; }

    public void RegClickEvent(SwitchEpisodeHandler callback) => onSwitchEpisode = callback;

    public void SetData(List<EpisodeProgressInfo> list)
    {
        Node.DestroyChildren();
        foreach (var (index, episode) in list.Index())
        {
            var pin = episodeSelectItem.Instantiate<UIEpisodeSelectItem>(Node);
            pin.Node.Position = pinPositions[Math.Min(index, pinPositions.Count - 1)];
            // The fifth record itself is not shown: its pin gets null, reads as still to come, and
            // calls for attention once the fourth record is clear.
            if (index == ComingSoonIndex) pin.SetData(null, onSwitchEpisode, isNext: list[index - 1].IsClear());
            else pin.SetData(episode, onSwitchEpisode, isNext: !episode.IsClear() && episode.IsAbleToEnter());
        }
    }
}
