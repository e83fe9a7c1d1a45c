using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>A pin of the town map, with the face of the neighbour who lives there.</summary>
public sealed class UIEpisodeSelectItem : Component
{
    const int FirstCode = 10011;

    EpisodeProgressInfo? episodeProgressInfo;
    SwitchEpisodeHandler? onSwitchEpisode;

    public required IReadOnlyList<Node> imgCharacter { get; init; }
    public required Node objNotice { get; init; }
    public required Animator animator { get; init; }
    public required Node questionMark { get; init; }
    public required Node objComplete { get; init; }
    public required Node objLock { get; init; }

    /// <param name="data">None for the part of town that is still to come.</param>
    /// <param name="isNext">This is where the player should go, and it calls for attention.</param>
    public void SetData(EpisodeProgressInfo? data, SwitchEpisodeHandler? callback, bool isNext)
    {
        (episodeProgressInfo, onSwitchEpisode) = (data, callback);
        ShowOneOf(imgCharacter, data);
        questionMark.Active = data is null;
        objNotice.Active = animator.Enabled = isNext;
        objComplete.Active = data?.IsClear() == true;
        objLock.Active = data?.IsAbleToEnter() == false;
    }

    public void OnClick() => PopupManager.Instance
        .ShowPopup<EpisodeSelectPopup>(PopupLibrary.Instance.EpisodeSelectPopup, showAfterActiveIsClosed: false)
        .SetData(episodeProgressInfo, onSwitchEpisode);

    /// <summary>Of a picture for each career episode, shows this one's. The last also stands for any later episode.</summary>
    internal static void ShowOneOf(IReadOnlyList<Node> pictures, EpisodeProgressInfo? episode)
    {
        int? shown = episode is null ? null : Math.Min(episode.episodeCode - FirstCode, pictures.Count - 1);
        foreach (var (index, picture) in pictures.Index()) picture.Active = index == shown;
    }
}
