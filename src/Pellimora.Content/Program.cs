/*
 * Builds the command line from three verbs, build, preview and episode, and returns the chosen
 * verb's result as the process's exit code. Each verb's function declares its arguments and
 * options and sets a handler, which runs only when Invoke selects that verb. The handlers run
 * inside Reporting, so a ContentException thrown anywhere below them becomes one line on standard
 * error and exit code 1, while other exceptions pass through it. Mistakes that a handler finds
 * itself go through Refuse, with the same result.
 */
using System.CommandLine;
using Pellimora.Content;
using Pellimora.Content.Art;
using Pellimora.Content.Build;
using Pellimora.Content.Episodes;
using SkiaSharp;

return new RootCommand("Builds Pellimora's content from its sources.") { BuildVerb(), PreviewVerb(), EpisodeVerb() }.Parse(args).Invoke();

static Command BuildVerb()
{
    var sources = new Argument<DirectoryInfo>("SOURCES").AcceptExistingOnly();
    var built = new Argument<DirectoryInfo>("BUILT");
    var beside = new Option<DirectoryInfo>("--beside") { Description = "A program's folder, which gets a copy of content/ and host/." };
    var verb = new Command("build", "Brings the built content up to date.") { sources, built, beside };
    verb.SetAction(given => Reporting(() =>
    {
        var root = given.GetRequiredValue(sources).FullName;
        // An unset or empty variable gives the runner no cache.
        var cache = Environment.GetEnvironmentVariable("PELLIMORA_CONTENT_CACHE") is { Length: > 0 } path ? new JobCache(path) : null;
        using var folder = new BuiltFolder(given.GetRequiredValue(built).FullName);
        var result = new JobRunner(root, folder, cache).Run(ContentSources.Jobs(root));
        foreach (var error in result.Errors) Console.Error.WriteLine(error);
        // This return comes before the mirroring, so a build with errors never reaches the folder
        // given by --beside.
        if (result.Errors.Count > 0) return 1;

        if (result.Rebuilt.Count > 0) Console.WriteLine($"Content: {result.Rebuilt.Count} rebuilt.");
        // Runs even when nothing was rebuilt, since the program's folder can lack files that the
        // built folder already has.
        if (given.GetValue(beside) is { } program) folder.MirrorTo(program.FullName);
        return 0;
    }));
    return verb;
}

static Command PreviewVerb()
{
    var family = new Argument<FileInfo>("FILE.svg").AcceptExistingOnly();
    var sheet = new Argument<FileInfo>("OUT.png");
    var only = new Option<string>("--only") { Description = "Only the sprites whose name contains this, or one of a,b,c." };
    var scale = new Option<float>("--scale") { Description = "Pixels per design pixel.", DefaultValueFactory = _ => 1 };
    var background = new Option<string>("--background") { Description = "A colour as #rrggbb.", DefaultValueFactory = _ => "#2c4a7c" };
    var verb = new Command("preview", "Draws a labelled contact sheet of one file's sprites.") { family, sheet, only, scale, background };
    verb.SetAction(given => Reporting(() =>
    {
        if (!SKColor.TryParse(given.GetValue(background), out var colour)) return Refuse("--background takes a colour as #rrggbb.");
        // The pattern also refuses NaN, for which both comparisons are false.
        if (given.GetValue(scale) is not (> 0 and <= 16)) return Refuse("--scale takes a number above 0, up to 16.");

        var path = given.GetRequiredValue(family).FullName;
        var wanted = (given.GetValue(only) ?? "").Split(',');
        // "a,b" keeps the names that contain either piece, with case counting. An empty piece, as
        // in "a,", is contained in every name and so selects all the sprites.
        var sprites = SvgFamily.Load(path, ArtJobs.FindPalette(path)).Sprites.Where(sprite => wanted.Any(sprite.Name.Contains)).ToList();
        if (sprites.Count == 0) return Refuse("No sprite to show.");

        var target = given.GetRequiredValue(sheet);
        // WriteAllBytes does not make folders, so the sheet's folder has to exist first.
        target.Directory?.Create();
        File.WriteAllBytes(target.FullName, ContactSheet.Draw(sprites, given.GetValue(scale), colour));
        return 0;
    }));
    return verb;
}

static Command EpisodeVerb()
{
    var code = new Argument<int>("CODE");
    var sources = new Option<DirectoryInfo>("--sources") { DefaultValueFactory = _ => new DirectoryInfo("content") };
    var folder = new Option<DirectoryInfo>("--out") { Description = "The folder for the pictures.", Required = true };
    var verb = new Command("episode", "Draws an episode before and after its tasks, and its icons.") { code, sources, folder };
    verb.SetAction(given => Reporting(() =>
    {
        // Code 12 leads to episodes/12/episode.yaml under the sources. The option does not check
        // that its folder exists, so a wrong --sources also ends in the refusal below.
        var file = Path.Combine(given.GetRequiredValue(sources).FullName, "episodes", $"{given.GetValue(code)}", "episode.yaml");
        if (!File.Exists(file)) return Refuse($"There is no {file}.");

        EpisodePreview.Write(file, given.GetRequiredValue(folder));
        return 0;
    }));
    return verb;
}

static int Reporting(Func<int> verb)
{
    try
    {
        return verb();
    }
    catch (ContentException mistake)
    {
        return Refuse(mistake.Message);
    }
}

// Returns the exit code, so that a handler can print its reason and leave in one statement.
static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}
