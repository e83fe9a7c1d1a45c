using SDL;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>The program's entry.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var reachesPlayer = ParentConsole.Join();
        return CommandLine.Run(
            args, options => DesktopGame.Play(options), Console.Out, Console.Error, show: reachesPlayer ? null : ShowInBox);
    }

    // Opened from a file manager or a menu, the game has no terminal to say why it does not start in.
    static unsafe void ShowInBox(string text) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Pellimora", text, null);
}
