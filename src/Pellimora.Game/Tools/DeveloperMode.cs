namespace Pellimora.Game.Tools;

/// <summary>What a developer asked to start with.</summary>
public enum DeveloperScene
{
    /// <summary>The normal game, with the cheat panel.</summary>
    Game,
    Intro,
    Board,
    Autoplay,
    Widgets,
}

/// <summary>The switch for the developer tools. Without a scene, none of them can be reached.</summary>
public sealed record DeveloperMode(DeveloperScene? Scene)
{
    public static DeveloperMode Current => App.Service<DeveloperMode>();

    public bool IsOn => Scene is not null;
}
