namespace Pellimora.Game.Flow;

/// <summary>
/// What has become of the level in play. Only <see cref="LevelResultChecker"/> moves it: down this list, back to
/// <see cref="Playing"/> only for moves bought or watched, and never out of <see cref="Finished"/>.
/// <code>
/// Playing -- goals met --> WinAwaitsFlights -- last landing --> Won -- half a second --> WinShown
///         -- goals met, nothing in flight ----------------------^
/// Playing -- moves gone --> LossAwaitsFlights -- last landing --> ContinueOffered -- moves bought or watched --> Playing
///         -- moves gone, nothing in flight -----------------------^               -- both declined --> Lost
/// Playing -- no move after the last shuffle --> Lost -- its window closed --> Leaving
/// Playing, LossAwaitsFlights, ContinueOffered or Lost -- the player gives up --> Leaving
/// WinAwaitsFlights or Won -- the app quits --> WinShown, whose window reports the win at once
/// any -- the level finishes --> Finished
/// </code>
/// </summary>
public enum LevelOutcome
{
    /// <summary>Nothing is decided: turns end and spawners fill their cells.</summary>
    Playing,

    /// <summary>The goals are met, and the win waits for the last goal flight to land.</summary>
    WinAwaitsFlights,

    /// <summary>The moves are gone, and the loss waits for the last goal flight to land.</summary>
    LossAwaitsFlights,

    /// <summary>Won: the interstitial count has it, the board leaves, and the success popup comes next.</summary>
    Won,

    /// <summary>The success popup is open. Its way out reports and pays the win, and finishes the level.</summary>
    WinShown,

    /// <summary>The moves are gone and counted as a failure; the popups that offer more are open.</summary>
    ContinueOffered,

    /// <summary>The loss has gone to the server, and the window to try again is open.</summary>
    Lost,

    /// <summary>The loss has gone to the server, and the board goes; the level finishes when it has gone.</summary>
    Leaving,

    /// <summary>The level has let its controllers go. Nothing moves it on.</summary>
    Finished,
}
