using System.Runtime.InteropServices;

namespace Pellimora.Desktop;

/// <summary>
/// Hands memory back to the system once a scene's pictures are gone, two seconds into the next scene. The garbage of the old scene and
/// of loading the new one is collected and compacted, which takes a frame or two once, and the C heap, where the pictures were, is
/// trimmed: the collector and Linux's allocator would otherwise keep what was freed for the rest of the run.
/// </summary>
public static partial class FreedMemory
{
    /// <summary>A block of the C heap this large or larger has pages of its own.</summary>
    public const int OwnPagesFrom = 1 << 20;

    // What lies free at the top of a heap goes back to the system once it is this much. A busy board's frames make and free some
    // megabytes of small blocks each, which are kept for the next frame rather than handed back and asked for again.
    const int KeptAtTop = 32 << 20;

    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>
    /// From now on, a large block of the C heap, such as a decoded page or the software renderer's copy of a texture, goes back to
    /// the system when it is freed. Linux's allocator would otherwise raise the size from which a block gets pages of its own to the
    /// largest freed so far, up to 32 MB, and take later ones from its heaps, where what a scene frees between two trims stays with
    /// the program. Large blocks are made only while pictures load, not from frame to frame.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;

        try
        {
            Tune(MmapThreshold, OwnPagesFrom);
            Tune(TrimThreshold, KeptAtTop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library decides for itself.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Tune(int parameter, int value);
}
