/*
 * Runs the command line with callbacks, writers and a list in place of the game, the console and
 * the message box, so that a test can read back what would have been started or shown. The data
 * folder tests work on a real temporary directory. xUnit builds a new instance for each test case,
 * so each has its own directory, and Dispose deletes it after the data folders opened with using
 * in the test have been closed.
 */
using Pellimora.Desktop;
using Pellimora.Game.Tools;

namespace Pellimora.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pellimora");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("--colour")]
    [InlineData("--size big")]
    [InlineData("--size 0x720")]
    [InlineData("--seed x")]
    [InlineData("--seed")]
    [InlineData("--server file:///etc")]
    [InlineData("--server http://a --offline")]
    [InlineData("--dev 2")]
    public void A_bad_command_line_gives_one_line_and_no_game(string line)
    {
        var error = new StringWriter();
        // Reaching the start callback fails the test, so a bad line has to be refused while it is
        // parsed.
        Assert.NotEqual(0, CommandLine.Run(line.Split(' '), _ => Assert.Fail("The game started."), TextWriter.Null, error));
        Assert.Single(error.ToString().Trim().Split('\n'));
    }

    [Theory]
    [InlineData("--size 1", "--size needs WIDTHxHEIGHT")]
    [InlineData("--server http://a --offline", "--server and --offline exclude each other.")]
    [InlineData("--data-dir d", "Another copy of the game is already running on d.")]
    [InlineData("--help", null)]
    [InlineData("--version", null)]
    [InlineData("--data-dir e", null)]
    public void Where_no_terminal_shows_it_what_keeps_the_game_from_starting_is_shown_too(string line, string? shown)
    {
        var error = new StringWriter();
        var boxes = new List<string>();
        // Only folder d makes the start callback throw, which plays a game that refuses to start.
        // Folder e starts normally and so must show no box.
        CommandLine.Run(
            line.Split(' '),
            options => _ = options.DataFolder == "d" ? throw new LaunchException("another copy of the game is already running on d.") : 0,
            TextWriter.Null,
            error,
            boxes.Add);

        if (shown is null)
        {
            Assert.Empty(boxes);
            return;
        }

        var box = Assert.Single(boxes);
        Assert.StartsWith(shown, box);
        // The box carries the error line without its prefix. Case is ignored because the
        // exception's text begins with a small letter, while the check above already demands the
        // capital in the box.
        Assert.Equal(error.ToString().Trim()["Pellimora: ".Length..], box, ignoreCase: true);
    }

    [Fact]
    public void The_options_reach_the_game()
    {
        var asked = new List<LaunchOptions>();
        string[] lines =
        [
            "--data-dir d",
            "--data-dir d --dev --size 800x600 --seed -3 --server http://a/",
            "--data-dir d --dev board --offline",
        ];
        foreach (var line in lines)
            CommandLine.Run(line.Split(' '), asked.Add, TextWriter.Null, TextWriter.Null);

        // The first line gives the defaults. The second shows that the slash ending the server
        // address is dropped, and that --dev with no scene after it means Game.
        Assert.Equal(
            [
                new LaunchOptions("d", null, false, 1280, 720, null, null),
                new LaunchOptions("d", "http://a", false, 800, 600, -3, DeveloperScene.Game),
                new LaunchOptions("d", null, true, 1280, 720, null, DeveloperScene.Board),
            ],
            asked);
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_keeps_its_ids()
    {
        string deviceId;
        // The inner Open runs while the first copy still holds the folder. Leaving this block
        // releases it, and only then can the second Open succeed.
        using (var first = DataFolder.Open(folder.FullName))
        {
            deviceId = first.Identity.deviceId;
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => DataFolder.Open(folder.FullName)).Message);
        }

        using var second = DataFolder.Open(folder.FullName);
        Assert.Equal(deviceId, second.Identity.deviceId);
        // This path ends at a file inside the folder, so no data folder can be made there.
        var refusal = Assert.Throws<LaunchException>(() => DataFolder.Open(second.Files.FullPath("device.json")));
        Assert.Contains("cannot be written", refusal.Message);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"serverAddress":null}""")]
    [InlineData("""{"serverAddress":"ftp://a"}""")]
    public void Unreadable_settings_stop_the_start(string text)
    {
        using var data = DataFolder.Open(folder.FullName);
        data.Files.WriteText("settings.json", text);
        // Broken JSON, a null document, a null address and a scheme other than HTTP must all end
        // in a LaunchException that names the file.
        Assert.Contains("settings.json", Assert.Throws<LaunchException>(data.ReadSettings).Message);
    }
}
