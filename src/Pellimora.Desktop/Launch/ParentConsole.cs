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

    public static void Join()
    {
        // Output that is sent to a file or a pipe reaches it already.
        if (OperatingSystem.IsWindows() && !IsOpen(OutputHandle) && !IsOpen(ErrorHandle)) AttachConsole(ParentProcess);
    }

    static bool IsOpen(int handle) => GetStdHandle(handle) is var opened && opened != 0 && opened != -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
