using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>Opens the episode selection on the player's track, and changes between the two tracks' windows.</summary>
public sealed class UIEpisodeWindowBroker : Component
{
    public required UICareerEpisodeCoverFlowController careerEpisodeWindowController { get; init; }
    public required Toggle careerToggle { get; init; }
    public required UISpecialEpisodeCoverFlowController specialEpisodeWindowController { get; init; }
    public required Toggle specialToggle { get; init; }
    public required Node toggleGroup { get; init; }

    public void OnEpisodeWindowOpen() => Open(DataManager.CurrentEnteredEpisodeType);

    /// <summary>One of the two is always on, so a click on that one changes nothing.</summary>
    public void OnToggleSelet(Toggle toggle)
    {
        if (toggle.IsOn) Open(toggle.Node.Require<UIToggleEpisodeType>().episodeType);
        else toggle.SetSilently(true);
    }

    protected override void OnCreated()
    {
        toggleGroup.Active = false;
        careerEpisodeWindowController.AddEventListener(EventDispatcher.CLOSE, closeToggleGroup);
        specialEpisodeWindowController.AddEventListener(EventDispatcher.CLOSE, closeToggleGroup);
    }

    // Opening one window closes the other, which takes the toggles and the ambience with it.
    void Open(EPISODE_TYPE track)
    {
        var isSpecial = track == EPISODE_TYPE.SPECIAL;
        careerToggle.SetSilently(!isSpecial);
        specialToggle.SetSilently(isSpecial);
        EpisodeWindowController chosen = isSpecial ? specialEpisodeWindowController : careerEpisodeWindowController;
        chosen.OpenEpisodeWindow();
        toggleGroup.Active = true;
        App.Audio.Play(DefineValues.SFX_Lobby_WorldMap);
    }

    void closeToggleGroup(string _) => toggleGroup.Active = false;
}
