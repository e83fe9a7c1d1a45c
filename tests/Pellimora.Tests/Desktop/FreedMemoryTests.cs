using System.Diagnostics;
using System.Runtime.InteropServices;
using Pellimora.Desktop;

namespace Pellimora.Tests.Desktop;

public sealed class FreedMemoryTests
{
    /// <summary>Set for the process that this test starts, whose heaps hold little yet.</summary>
    const string InFreshProcess = "PELLIMORA_TESTS_FRESH_HEAPS";

    /// <summary>Left to itself, the allocator would from then on take blocks up to this size from its heaps.</summary>
    const int Freed = 30 << 20;

    [Fact]
    public void Large_blocks_of_the_C_heap_have_pages_of_their_own_after_a_larger_one_was_freed_and_smaller_ones_do_not()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux's allocator is told how to keep large blocks.");
        // A block is taken from what lies free in the heaps where it fits, whatever its size, and those of a process that has run the
        // other tests hold hundreds of megabytes: only one larger than all of that is made anew, with or without pages of its own.
        if (Environment.GetEnvironmentVariable(InFreshProcess) is null)
        {
            RunAgainInFreshProcess();
            return;
        }

        FreedMemory.KeepLargeBlocksApart();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Freed));
        var large = Math.Max(FreedMemory.OwnPagesFrom, (long)Usage().FreeBytes + (1 << 20));
        Assert.True(large < Freed, $"The heaps hold {Usage().FreeBytes >> 20} MB free, more than this test can tell apart.");
        Assert.True(HasPagesOfItsOwn(large), $"A block of {large >> 10} KB came from a heap.");
        // Those that frames make and free come from the heaps, without a call to the system each time.
        Assert.False(HasPagesOfItsOwn(FreedMemory.OwnPagesFrom / 2));
    }

    static void RunAgainInFreshProcess()
    {
        var assembly = typeof(FreedMemoryTests).Assembly.Location;
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The tests run from their own program, or from the runtime's, which is then told which assembly.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(assembly);
        foreach (var argument in new[] { "-method", $"{typeof(FreedMemoryTests).FullName}.{nameof(Large_blocks_of_the_C_heap_have_pages_of_their_own_after_a_larger_one_was_freed_and_smaller_ones_do_not)}" })
            start.ArgumentList.Add(argument);
        start.Environment[InFreshProcess] = "1";

        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(1)), "The test in a fresh process did not end.");
        var said = output.Result + errors.Result;
        Assert.True(run.ExitCode == 0 && said.Contains("Total: 1, Errors: 0, Failed: 0, Skipped: 0"), said);
    }

    // Whether a block of so many bytes was mapped for itself. Linux's allocator marks such a block in the size word before it; the
    // process's maps cannot tell, as the system joins neighbouring mappings into one.
    static bool HasPagesOfItsOwn(long bytes)
    {
        const long IsMapped = 2;
        var block = Marshal.AllocHGlobal((nint)bytes);
        try
        {
            return (Marshal.ReadIntPtr(block, -IntPtr.Size) & IsMapped) != 0;
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern HeapUsage Usage();

    // The allocator's own account, as its header lays it out: ten sizes, the ninth of which is what lies free in the heaps.
    [StructLayout(LayoutKind.Sequential)]
    readonly struct HeapUsage
    {
        readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks;
        public readonly nuint FreeBytes;
        readonly nuint keepcost;
    }
}
