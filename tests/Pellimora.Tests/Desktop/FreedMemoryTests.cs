using System.Globalization;
using System.Runtime.InteropServices;
using Pellimora.Desktop;

namespace Pellimora.Tests.Desktop;

public sealed class FreedMemoryTests
{
    const ulong Page = 4096;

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

    // Whether a block of so many bytes is a mapping of its own, the allocator's few bytes before it aside.
    static bool HasPagesOfItsOwn(int bytes)
    {
        var block = Marshal.AllocHGlobal(bytes);
        try
        {
            var (start, end) = MappingOf((ulong)block);
            return (ulong)block - start < Page && end - ((ulong)block + (ulong)bytes) < Page;
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    static (ulong Start, ulong End) MappingOf(ulong address) => File.ReadLines("/proc/self/maps")
        .Select(line => line.Split(' ')[0].Split('-').Select(end => ulong.Parse(end, NumberStyles.HexNumber)).ToArray())
        .Select(ends => (Start: ends[0], End: ends[1]))
        .Single(mapping => mapping.Start <= address && address < mapping.End);
}
