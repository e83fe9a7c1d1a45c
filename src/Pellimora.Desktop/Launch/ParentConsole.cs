using System.Runtime.InteropServices;

namespace Pellimora.Desktop;

/// <summary>
/// On Windows the program has no console of its own, so that a player who starts it from the file manager sees none beside the
/// game. Started from a terminal, it writes its help, its version and its one-line errors to that terminal.
/// </summary>
static partial class ParentConsole
{
    const uint ParentProcess = uint.MaxValue;
    const int OutputHandle = -11, ErrorHandle = -12;

    /// <summary>
    /// Takes over the console of the terminal that started the program, and tells whether a line on standard error reaches
    /// anyone: a terminal, or a file or pipe that whoever started it chose. A game opened from a file manager or a menu has
    /// neither: on Windows no console and no output, elsewhere no terminal of its own, whatever its output is joined to.
    /// </summary>
    public static bool Join()
    {
        if (!OperatingSystem.IsWindows()) return !Console.IsErrorRedirected || HasControllingTerminal();

        // Output that is sent to a file or a pipe reaches it already.
        return IsOpen(OutputHandle) || IsOpen(ErrorHandle) || AttachConsole(ParentProcess);
    }

    static bool IsOpen(int handle) => GetStdHandle(handle) is var opened && opened != 0 && opened != -1;

    // A process started from a terminal has it, even with its output sent elsewhere; one started by the desktop has none.
    static bool HasControllingTerminal()
    {
        try
        {
            using var terminal = File.OpenHandle("/dev/tty");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
