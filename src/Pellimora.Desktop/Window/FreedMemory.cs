using System.Runtime.InteropServices;

namespace Pellimora.Desktop;

/// <summary>
/// Hands memory back to the system once a scene's pictures are gone. The garbage of loading a scene is collected in the background,
/// and the C heap, where the pictures were, is trimmed: Linux's allocator otherwise keeps what was freed below anything still in use.
/// </summary>
static partial class FreedMemory
{
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (!OperatingSystem.IsLinux()) return;

        try
        {
            Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not every C library has it, and the memory is only handed back later.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
