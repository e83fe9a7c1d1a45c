using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The mark on the lobby's map button, for an episode that has not been begun.</summary>
public sealed class UIButtonOpenEpisodeWidnow : Component
{
    public required Node iconNew { get; init; }

    public void OnClick() => iconNew.Active = false;

    protected override void OnStarted() =>
        iconNew.Active = DataManager.EpisodeProgress.HasNewEpisode() || DataManager.SpecialEpisodeProgress.HasNewEpisode();
}
