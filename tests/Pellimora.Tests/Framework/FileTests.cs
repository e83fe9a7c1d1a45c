/*
 * Tests the error log, the compressed file format and the loading of texts on the file system of a
 * Driver. The log tests write through TLog, GameTimer, CrashManager and Filelogger and read the
 * file back. The compression tests share Sample and work on a four-byte length followed by a bzip2
 * stream, which the Bzip2 helper checks against the installed tool. Damaged input must end in
 * InvalidDataException or in the right data.
 */
using System.Diagnostics;
using System.Text;

namespace Pellimora.Tests.Framework;

public sealed class FileTests : IDisposable
{
    /// <summary>
    /// The numbers 0 to 59,999 with commas come to 348,889 bytes, enough for the slice of 300,000.
    /// </summary>
    static readonly byte[] Sample = Encoding.UTF8.GetBytes(string.Join(',', Enumerable.Range(0, 60_000)));

    readonly Driver game = Driver.Showing(() => new Node());
    readonly string errorFile = Filelogger.PathForTempLogFile(Filelogger.LogFileName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Errors_and_every_kind_of_crash_reach_the_error_file()
    {
        game.ToleratesFaults = true;
        App.Files.Delete(errorFile);
        new TLog("Tag", logEnable: true).Log("chatter");
        new TLog("Tag", logEnable: true).LogError("heard {0}", 1);
        new TLog("Tag", logEnable: false).LogError("silenced");
        GameTimer.After(0, () => throw new FormatException("in a timer"));
        // The step fires the timer first, so its entry stands before the one for the
        // TimeoutException.
        game.Step().Find<CrashManager>().onUncaughtExceptionHandler(null, new UnhandledExceptionEventArgs(new TimeoutException(), true));

        // Lines without the time stamp, such as the scene line, are left out, and the 22
        // characters of stamp and space are cut. Neither the plain Log nor the logger with
        // logEnable false may leave an entry.
        var entries = App.Files.ReadText(errorFile).Split('\n')
            .Where(line => line.StartsWith("20300612 12:00:"))
            .Select(line => line[22..]);
        Assert.Equal(["Tag: heard 1", "FormatException: in a timer", "TimeoutException"], entries);
        Assert.Contains("\n Scene _1_Login, Pellimora Version ", App.Files.ReadText(errorFile));
    }

    [Fact]
    public void A_full_log_rolls_over_to_the_next_free_number_and_a_full_disk_is_survived()
    {
        App.Files.WriteText($"{errorFile}.max0", "from an earlier run");
        // Filled exactly to the limit, the file still takes "fits"; "fresh" then begins a new one.
        // As .max0 is taken, the full file becomes .max1.
        App.Files.Write(errorFile, new byte[Filelogger.MaxFileSize]);
        Filelogger.ErrorLog("fits");
        Filelogger.ErrorLog("fresh");

        Assert.Equal("from an earlier run", App.Files.ReadText($"{errorFile}.max0"));
        Assert.EndsWith(" fits\n", App.Files.ReadText($"{errorFile}.max1"));
        Assert.Matches(@"^\S+ \S+ fresh\n$", App.Files.ReadText(errorFile));

        // From here every change to a file throws, and saving has to report false instead of
        // passing the exception on.
        game.Machine.Files.BeforeChange = _ => throw new IOException("The disk is full.");
        Assert.False(Filelogger.SaveFileToDocument("text", "backlog.dat"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300_000)]
    public void The_compressed_form_is_real_bzip2_both_ways(int length)
    {
        var data = Sample[..length];
        ZipUtil.CompressBytesToFile(data, "packed", blockSize: 1);
        var file = App.Files.Read("packed");

        Assert.Equal(length, BitConverter.ToInt32(file));
        Assert.Equal(data, ZipUtil.DecompressBytesFromFile("packed"));
        // The tool knows nothing of the length in front, so it is cut off before decompressing and
        // put back before the tool's own output is read.
        Assert.Equal(data, Bzip2("-d", file[4..]));
        Assert.Equal(data, ZipUtil.DecompressBytes([.. file[..4], .. Bzip2("-9", data)]));
    }

    [Fact]
    public void Damaged_compressed_data_is_refused_without_trusting_its_header()
    {
        ZipUtil.CompressBytesToFile(Sample[..500], "packed", blockSize: 1);
        var file = App.Files.Read("packed");
        byte[] Claiming(int length) => [.. BitConverter.GetBytes(length), .. file[4..]];
        // In order: nothing, part of the length, the length alone, a stream cut short, a length
        // one too high, a negative one, the largest possible, and a stream that turns to zeros
        // after 60 bytes.
        byte[][] damaged =
        [
            [], file[..3], file[..4], file[..40], Claiming(501), Claiming(-1), Claiming(int.MaxValue), [.. file[..60], .. new byte[200]],
        ];

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(damaged, bytes => Assert.Throws<InvalidDataException>(() => ZipUtil.DecompressBytes(bytes)));
        // The limit is 50 MiB for all cases together; reserving what the int.MaxValue header
        // claims would take about 2 GiB.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 50 << 20);
    }

    [Fact]
    public void No_damaged_byte_in_a_compressed_stream_passes_for_good_data()
    {
        ZipUtil.CompressBytesToFile(Sample[..500], "packed", blockSize: 1);
        var file = App.Files.Read("packed");
        for (var at = sizeof(int); at < file.Length; at++)
        {
            byte[] damaged = [.. file];
            // Flips one bit, chosen by position: byte 4 gets 0x10 and byte 8 gets 0x01. The loop
            // starts after the length, so only the stream is damaged.
            damaged[at] ^= (byte)(1 << at % 8);
            // Starts out as the good data, so the comparison below tests something only when
            // decompressing returns. A flip that goes unnoticed passes if the output is still
            // right.
            var data = Sample[..500];
            var failure = Record.Exception(() => data = ZipUtil.DecompressBytes(damaged));
            Assert.True(failure is null or InvalidDataException, $"{failure}");
            Assert.Equal(Sample[..500], data);
        }
    }

    [Fact]
    public void Loading_a_text_always_ends_in_its_callback()
    {
        game.Machine.Web = new FakeWeb(request =>
            new WebAnswer(WebState.Finished, request.Url.EndsWith("good") ? 200 : 404, "", [.. "web"u8]));
        App.Files.WriteText("here", "file");
        var texts = new List<string>();
        foreach (var path in (string[])["here", "missing", "http://a/good", "http://a/bad"])
            ZipUtil.Instance.DownloadDataFromPath(path, texts.Add);

        game.Step(3);
        // One text per path, in the order asked; a missing file and a 404 both arrive as an empty
        // text.
        Assert.Equal(["file", "", "web", ""], texts);
    }

    static byte[] Bzip2(string option, byte[] input)
    {
        var installed = Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "bzip2")));
        // Without the tool on the PATH the test is skipped, not failed.
        Assert.SkipUnless(installed, "bzip2 is not installed.");

        var start = new ProcessStartInfo("bzip2", option) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var tool = Process.Start(start)!;
        var output = new MemoryStream();
        // Output is drained on its own thread while input is written; otherwise both pipes could
        // fill and each side would wait for the other.
        var reading = new Thread(() => tool.StandardOutput.BaseStream.CopyTo(output));
        reading.Start();
        // Closing the stream marks the end of the input, without which the tool would not finish
        // and the join would hang.
        using (var stream = tool.StandardInput.BaseStream) stream.Write(input);
        reading.Join();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return output.ToArray();
    }
}
