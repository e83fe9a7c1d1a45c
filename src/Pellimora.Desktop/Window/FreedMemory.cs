using System.Runtime.InteropServices;

namespace Pellimora.Desktop;

/// <summary>
/// Hands memory back to the system once a scene's pictures are gone, two seconds into the next scene. The garbage of the old scene and
/// of loading the new one is collected and compacted, which takes a frame or two once, and the C heap, where the pictures were, is
/// trimmed: the collector and Linux's allocator would otherwise keep what was freed for the rest of the run.
/// </summary>
static partial class FreedMemory
{
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
