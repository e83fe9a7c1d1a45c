namespace Pellimora.Scenes;

/// <summary>The order of the overlay canvases, from back to front. Each leaves room above it for its own parts.</summary>
public static class OverlayOrder
{
    public const int Scene = 0;
    public const int Bars = 1000;
    public const int Hints = 1500;
    public const int Windows = 2000;
    public const int Cutscene = 3000;

    /// <summary>The title covers the lobby while that loads.</summary>
    public const int Title = 3800;

    /// <summary>Just behind the popups, so that raising it brings it in front of them.</summary>
    public const int TopBar = 3950;

    public const int Popups = 4000;
    public const int Blocker = 6000;

    /// <summary>What a phone would show over the whole game: an advert, a login dialog.</summary>
    public const int Platform = 7000;
}
