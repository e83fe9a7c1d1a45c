namespace Pellimora.Game.Flow;

/// <summary>How far the level success window has gone on its one way out: down this list, and back only for an advert not earned.</summary>
enum WayOut
{
    /// <summary>No button has been pressed: each of them, and the back key, may still be taken.</summary>
    Open,

    /// <summary>An advert is on for doubled coins. Its result leads back to <see cref="Open"/>, or on to <see cref="Leaving"/>.</summary>
    AwaitingAdvert,

    /// <summary>The coins are what they will be, or are counting up to it; the report follows.</summary>
    Leaving,

    /// <summary>The win has gone to the server. Nothing reports it again.</summary>
    Reported,
}
