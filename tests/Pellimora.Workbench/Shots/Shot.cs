using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>One picture of the game, saved as NAME.png.</summary>
public sealed record Shot(string Name, Func<SKImage> Take)
{
    /// <summary>The window's size in pixels for the screens that this thread takes.</summary>
    [ThreadStatic]
    public static (int Width, int Height)? WindowSize;

    /// <summary>The screen as a run leaves it, in a window of <see cref="WindowSize"/> or of the design's size.</summary>
    public static Shot Of(string name, Func<Driver> play) => new(name, () =>
    {
        using var game = play();
        return WindowSize is var (width, height) ? game.Snapshot(width, height) : game.Snapshot();
    });

    /// <summary>Twelve frames of what a run does next, spread over some seconds.</summary>
    /// <param name="area">The part of the screen to show; all of it unless given.</param>
    public static Shot Film(string name, float seconds, Func<Driver> play, Rect? area = null) => new(name, () =>
    {
        using var game = play();
        return FilmStrip.Record(game, seconds, area ?? new Rect(default, Screen.Size));
    });
}

/// <summary>The shots of one part of the game. The verb finds every such class in the workbench.</summary>
public interface IShotList
{
    IEnumerable<Shot> Shots();
}
