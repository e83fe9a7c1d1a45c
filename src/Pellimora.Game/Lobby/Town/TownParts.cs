using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The pieces of the lobby that the career's screen and the special episodes' screen take turns to use.</summary>
public sealed class TownParts
{
    public required Image mainBG { get; init; }
    public required UIEpisodeView View { get; init; }
    public required Template prefSlotItem { get; init; }
    public required UICutscene uiCutscene { get; init; }
    public required UIBluePrintEffect bluePrintEffect { get; init; }
    public required UIEpisodeClearEffect episodeClearEffect { get; init; }
    public required UIEpisodeWindowBroker uiEpisodeWindowBroker { get; init; }
    public required EpisodeScreenShotCapture screenShotCapture { get; init; }
    public required UILobbyTaskButton taskButton { get; init; }

    /// <summary>The screen whose episode is on show.</summary>
    public EpisodeScreen? Shown { get; internal set; }
}
