/*
 * Gathers the shots of the IShotList classes in this assembly, filters them by name and writes
 * each as a PNG. Write shares them among threads and draws on the CPU, while WriteThroughOpenGl
 * takes them in turn through one camera. Both pass the window size through the thread's
 * Shot.WindowSize and leave each picture to TryWrite, whose false results Summary turns into the
 * exit code.
 */
using System.CommandLine;
using Pellimora.Desktop;
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>The verb that renders the game's screens, popups, sprites and effects to look at.</summary>
public static class ShotsVerb
{
    /// <summary>
    /// Each read creates the lists anew, so callers keep the result in a list. A shot list needs a
    /// public constructor without parameters to be created here.
    /// </summary>
    public static IEnumerable<Shot> All => typeof(ShotsVerb).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotList)))
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots())
        .OrderBy(shot => shot.Name, StringComparer.Ordinal);

    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder for the pictures.", Required = true };
        var only = new Option<string>("--only") { Description = "Only the pictures whose name contains this text." };
        var size = new Option<string>("--size") { Description = "The window's size in pixels for the screens, WxH; 1920x1080 at first." };
        var openGl = new Option<bool>("--gl")
        {
            Description = "Draws through OpenGL in a game window, as a player's window does, one picture at a time. Needs a display.",
        };
        var command = new Command("shots", "Writes pictures of screens, popups, sprites and effects.") { output, only, size, openGl };
        command.SetAction(line =>
        {
            // Without --only the text is empty, and every name contains the empty text, so no shot
            // is filtered out.
            var (folder, named, windowSize) = (line.GetRequiredValue(output), line.GetValue(only) ?? "", WindowSize(line.GetValue(size)));
            return line.GetValue(openGl) ? WriteThroughOpenGl(folder, named, windowSize) : Write(folder, named, windowSize);
        });
        return command;
    }

    /// <summary>
    /// "1280x720" gives (1280, 720). No size, or a text that does not split into two at the x,
    /// gives null and so the design's size; a half that is no number throws.
    /// </summary>
    static (int, int)? WindowSize(string? size) =>
        size?.Split('x') is [var width, var height] ? (int.Parse(width), int.Parse(height)) : null;

    static int Write(DirectoryInfo folder, string only, (int, int)? size)
    {
        var shots = All.Where(shot => shot.Name.Contains(only)).ToList();
        var failures = 0;
        folder.Create();
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, shot =>
        {
            // The field is per thread, so it is set inside the loop, on the worker that takes the
            // shot. Set outside, it would reach only the calling thread.
            Shot.WindowSize = size;
            if (!TryWrite(shot, Path.Combine(folder.FullName, $"{shot.Name}.png"))) Interlocked.Increment(ref failures);
        });
        return Summary(shots.Count, failures);
    }

    // A context belongs to the thread that made it, so the pictures are taken in turn on this one.
    static int WriteThroughOpenGl(DirectoryInfo folder, string only, (int Width, int Height)? size)
    {
        var shots = All.Where(shot => shot.Name.Contains(only)).ToList();
        var (width, height) = size ?? ((int)Screen.Width, (int)Screen.Height);
        OpenGlCamera camera;
        try
        {
            // Films and contact sheets are drawn at the design's size whatever the screens' size.
            camera = OpenGlCamera.Open(Math.Max(width, (int)Screen.Width), Math.Max(height, (int)Screen.Height));
        }
        catch (LaunchException refusal)
        {
            // Nothing has been created yet, so a refusal leaves no folder behind and only has to
            // report failure.
            Console.Error.WriteLine($"shots cannot draw through OpenGL: {refusal.Message}");
            return 1;
        }

        Console.WriteLine($"gl={camera.Describe}");
        (OpenGlCamera.Current, Shot.WindowSize) = (camera, size);
        folder.Create();
        try
        {
            // Counting is what takes the pictures: the predicate runs once per shot, in order, on
            // this thread.
            return Summary(shots.Count, shots.Count(shot => !TryWrite(shot, Path.Combine(folder.FullName, $"{shot.Name}.png"))));
        }
        finally
        {
            // Cleared before the window closes, so that no later snapshot on this thread finds a
            // camera that is disposed of.
            OpenGlCamera.Current = null;
            camera.Dispose();
        }
    }

    /// <summary>
    /// No shots at all also gives 1, so a mistyped --only does not pass for a success.
    /// </summary>
    static int Summary(int shots, int failures)
    {
        Console.WriteLine($"shots={shots} failures={failures}");
        return shots > 0 && failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Catches whatever a shot throws and reports it under the shot's name, so one broken screen
    /// costs one picture and the rest are still taken.
    /// </summary>
    static bool TryWrite(Shot shot, string path)
    {
        try
        {
            using var picture = shot.Take();
            using var pixels = picture.PeekPixels();
            using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
            File.WriteAllBytes(path, png.ToArray());
            Console.WriteLine(path);
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{shot.Name}: {exception}");
            return false;
        }
    }
}
