using System.Runtime.InteropServices;
using Pellimora.Desktop;

namespace Pellimora.Tests.Desktop;

public sealed class FreedMemoryTests
{
    [Fact]
    public void Large_blocks_of_the_C_heap_have_pages_of_their_own_after_a_larger_one_was_freed_and_smaller_ones_do_not()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux's allocator is told how to keep large blocks.");
        FreedMemory.KeepLargeBlocksApart();

        // Left to itself, the allocator would from now on take blocks up to this size from its heaps.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));
        Assert.True(HasPagesOfItsOwn(FreedMemory.OwnPagesFrom));
        // Those that frames make and free come from the heaps, without a call to the system each time.
        Assert.False(HasPagesOfItsOwn(FreedMemory.OwnPagesFrom / 2));
    }

    // Whether a block of so many bytes was mapped for itself. Linux's allocator marks such a block in the size word before it; the
    // process's maps cannot tell, as the system joins neighbouring mappings into one.
    static bool HasPagesOfItsOwn(int bytes)
    {
        const long IsMapped = 2;
        var block = Marshal.AllocHGlobal(bytes);
        try
        {
            return (Marshal.ReadIntPtr(block, -IntPtr.Size) & IsMapped) != 0;
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
