/*
 * Turns the arguments into LaunchOptions, hands them to the play callback and returns an exit
 * code. Run parses with the command that Describe builds. The custom parsers add their errors to
 * the parse result, so a bad value is refused before the action runs. What comes to light only in
 * the action or in play arrives as a LaunchException. Both ways end in the Refuse that writes the
 * line.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Pellimora.Game.Tools;

namespace Pellimora.Desktop;

/// <summary>Reads the command line. Whatever keeps the game from starting becomes one line and an exit code.</summary>
public static class CommandLine
{
    /// <summary>
    /// BadUsage is for errors found while parsing, CannotStart for a LaunchException, which
    /// includes --server together with --offline.
    /// </summary>
    const int CannotStart = 1, BadUsage = 2;
    const int SmallestSide = 180, LargestSide = 16384;

    /// <param name="show">Also gets the line that keeps the game from starting, as a sentence, where no terminal shows it.</param>
    public static int Run(string[] args, Action<LaunchOptions> play, TextWriter output, TextWriter error, Action<string>? show = null)
    {
        var line = Describe(play).Parse(args);
        // Only the first mistake is reported, with its line breaks flattened to keep to one line.
        if (line.Errors is [var mistake, ..])
            return Refuse($"{mistake.Message.ReplaceLineEndings(" ")} See --help.", BadUsage, error, show);

        try
        {
            // With the library's own exception handler on, a LaunchException would be handled in
            // there and not reach the catch below.
            return line.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException exception)
        {
            return Refuse(exception.Message, CannotStart, error, show);
        }
    }

    static int Refuse(string why, int code, TextWriter error, Action<string>? show)
    {
        error.WriteLine($"Pellimora: {why}");
        // The terminal line has a prefix and the box does not, so the first letter is raised here:
        // "the data folder" becomes "The data folder". An empty text passes unchanged.
        show?.Invoke(why is [var first, .. var rest] ? $"{char.ToUpperInvariant(first)}{rest}" : why);
        return code;
    }

    static RootCommand Describe(Action<LaunchOptions> play)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where progress and settings are kept.",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "Play against this server instead of the built-in one.",
            CustomParser = ParseServer,
        };
        var offline = new Option<bool>("--offline") { Description = "Play without any server." };
        // Nullable, so that a missing option gives null and the action can fill in 1280 by 720.
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size. [default: 1280x720]",
            CustomParser = ParseSize,
        };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "The seed of the random numbers.", CustomParser = ParseSeed };
        var dev = new Option<DeveloperScene?>("--dev")
        {
            HelpName = "SCENE",
            Description = "Keep the developer tools; with intro, board, autoplay or widgets, start in that test scene.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseScene,
        };

        var command = new RootCommand("Pellimora: a match-3 game with a town to decorate.") { dataDir, server, offline, size, seed, dev };
        command.SetAction(line =>
        {
            if (line.GetValue(offline) && line.GetValue(server) is not null)
                throw new LaunchException("--server and --offline exclude each other.");

            var (width, height) = line.GetValue(size) ?? (1280, 720);
            play(new LaunchOptions(
                line.GetRequiredValue(dataDir), line.GetValue(server), line.GetValue(offline), width, height, line.GetValue(seed),
                line.GetValue(dev)));
        });
        return command;
    }

    static string? ParseServer(ArgumentResult argument) => Links.IsWebAddress(Text(argument))
        ? Text(argument).TrimEnd('/')
        : Refuse<string>(argument, "--server needs an http or https address");

    /// <summary>
    /// A side that is no number becomes 0 and so fails the lower limit. "800X600" gives 800 and
    /// 600, while "800" or "800x600x2" fails because the pattern wants exactly two sides.
    /// </summary>
    static (int, int)? ParseSize(ArgumentResult argument) =>
        Text(argument).Split('x', 'X').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [>= SmallestSide and <= LargestSide and var width, >= SmallestSide and <= LargestSide and var height]
            ? (width, height)
            : Refuse<(int, int)?>(argument, $"--size needs WIDTHxHEIGHT, each from {SmallestSide} to {LargestSide}");

    static int? ParseSeed(ArgumentResult argument) =>
        int.TryParse(Text(argument), out var seed) ? seed : Refuse<int?>(argument, "--seed needs a whole number");

    /// <summary>
    /// A bare --dev has no token and means DeveloperScene.Game. Enum.TryParse also accepts numbers
    /// and comma-separated names, so the letters check turns away "3" and "intro,board".
    /// </summary>
    static DeveloperScene? ParseScene(ArgumentResult argument) => argument.Tokens.Count == 0 ? DeveloperScene.Game
        : Text(argument).All(char.IsLetter) && Enum.TryParse(Text(argument), ignoreCase: true, out DeveloperScene scene) ? scene
        : Refuse<DeveloperScene?>(argument, "--dev knows the scenes intro, board, autoplay and widgets");

    static string Text(ArgumentResult argument) => argument.Tokens[0].Value;

    /// <summary>
    /// The added error is what stops the launch; the default value only satisfies the parser's
    /// signature. For "abc" the message ends in "needs a whole number, not 'abc'."
    /// </summary>
    static T? Refuse<T>(ArgumentResult argument, string rule)
    {
        argument.AddError($"{rule}, not '{Text(argument)}'.");
        return default;
    }
}
