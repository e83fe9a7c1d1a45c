using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>Says which track a toggle stands for, and marks one that has an episode which has not been begun.</summary>
public sealed class UIToggleEpisodeType : Component
{
    public required EPISODE_TYPE episodeType { get; init; }
    public required Node iconNew { get; init; }

    public void OnClick() => iconNew.Active = false;

    protected override void OnStarted() => iconNew.Active = episodeType == EPISODE_TYPE.SPECIAL
        ? DataManager.SpecialEpisodeProgress.HasNewEpisode()
        : DataManager.EpisodeProgress.HasNewEpisode();
}
