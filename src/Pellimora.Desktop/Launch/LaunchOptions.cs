using Pellimora.Game.Tools;

namespace Pellimora.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(
    string DataFolder, string? Server, bool Offline, int Width, int Height, int? Seed, DeveloperScene? Developer);

/// <summary>The game cannot start, for a reason that the player can mend. The message is one line.</summary>
public sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "));
