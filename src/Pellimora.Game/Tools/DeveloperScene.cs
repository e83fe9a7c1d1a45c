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
