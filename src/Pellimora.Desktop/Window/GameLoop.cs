using System.Diagnostics;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>Runs sixty frames of logic a second, draws the latest, and sleeps for the rest of the time.</summary>
sealed class GameLoop(App app, GameWindow window)
{
    const int MostFramesAtOnce = 5;

    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    public void Run(Func<bool> until)
    {
        var events = new WindowEvents(app, window);
        Action draw = window.Draw;
        var time = Stopwatch.StartNew();
        var nextFrame = TimeSpan.Zero;
        while (!until() && !app.WantsToQuit && !events.WasClosed)
        {
            var wait = nextFrame - time.Elapsed;
            if (wait > TimeSpan.Zero) SDL_DelayNS((ulong)wait.TotalNanoseconds);

            // After a long stall the game goes on from where it stood, instead of rushing to catch up.
            var due = 1 + Math.Max((int)((time.Elapsed - nextFrame) / FrameTime), 0);
            nextFrame += due * FrameTime;

            events.Pump();
            for (var left = Math.Min(due, MostFramesAtOnce); left > 0; left--) app.RunFrame(left == 1 && window.IsVisible ? draw : null);
            events.FollowGame();
        }
    }
}
