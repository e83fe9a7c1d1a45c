/*
 * Drives the developer tools as a user would, by clicking buttons and entering text, and checks
 * the board, the texts on screen, the logged errors and the server's answers. Most tests open a
 * Driver in a lobby, a level with cheats or a developer scene, and chain its calls, which act on
 * that one game in order. Two tests send requests straight to a server's Handle method instead.
 * The temporary folder receives the screenshots and is deleted after each test.
 */
using System.Text;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Tools;
using Pellimora.Server;

namespace Pellimora.Tests.Tools;

public sealed class DeveloperToolTests : IDisposable
{
    const string LevelPath = "/sandoviellife/api.php", UploadPath = "/orchelvin/ad__min/level_screenshot_upload.php";

    /// <summary>
    /// Nine rows of nine cells, so that cells such as 5,5 exist for the tools to place things in.
    /// </summary>
    static readonly string FullBoard = string.Join('/', Enumerable.Repeat(". . . . . . . . .", 9));

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pellimora");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_normal_start_holds_no_tool_and_its_server_refuses_both_paths()
    {
        // The server is asked as it stands after a normal start, without the developer option, so
        // either 404 or 405 will do as a refusal.
        using var game = Driver.InLobby();
        Assert.Empty(Tools());
        game.EnterLevel(BoardPlay.Sketch(FullBoard)).Wait(5);
        Assert.Empty(Tools());

        foreach (var path in (string[])[LevelPath, UploadPath])
            Assert.InRange(game.Machine.Server.Server.Handle(new("POST", path, new Dictionary<string, string>(), [])).Status, 404, 405);

        // The query runs anew at each call, so the second check sees the stage as it is once the
        // level is open. A tool is recognised by its namespace ending in .Tools.
        static IEnumerable<Component> Tools() =>
            App.Stage.AllNodes().SelectMany(node => node.Components).Where(component => component.GetType().Namespace!.EndsWith(".Tools"));
    }

    [Theory]
    [InlineData("Rockets", "3,5", "R1_b1", "")]
    [InlineData("Boomerangs", "6,5", "B_b1", "")]
    [InlineData("TNT", "5,5", "T_b1", "")]
    [InlineData("Cushion", "5,5", "ocu", "")]
    [InlineData("Bricks", "4,5", "obr", "")]
    [InlineData("Rope", "5,5", "b", "oro")]
    [InlineData("Acrylic", "5,5", "b", "oac")]
    [InlineData("Pudding", "5,5", "b", "opu")]
    public void The_cheat_panel_places_blocks_and_covers_and_skips_missing_cells(string key, string cell, string block, string cover)
    {
        // The small board has rows 0 to 3 only, so the target cells in row 5 are missing. This
        // step passes if the click raises nothing.
        using (var small = Driver.WithCheats(". . . . / . . . . / . . . . / . . . .")) small.Click(key).Wait(1);

        // The button is clicked twice, so the result must also hold when the cell is already
        // filled. The codes are compared by their beginnings, which leaves the rest of each code
        // open.
        using var game = Driver.WithCheats(FullBoard).Click(key).Click(key).Wait(6);
        Assert.StartsWith(block, game.CodeAt(cell));
        Assert.StartsWith(cover, game.CoverAt(cell));
    }

    [Fact]
    public void A_placed_block_falls_like_any_other()
    {
        using var game = Driver.WithCheats(FullBoard, "moves 30").Click("UFO").Click("Cheats");
        // The block object itself is kept, so that it can be recognised after the fall by identity
        // and not by its code.
        var ufo = game.Cell("5,5").getBlock()!;
        game.UseBooster(Enum_ItemIID.Hammer, "5,0").UntilTurnEnds();

        // Only rows 0 to 4 are searched, so Single throws if the UFO stayed in row 5 or left the
        // board. The position check then shows that it is drawn at the cell that holds it.
        var cell = Enumerable.Range(0, 5).Select(row => game.Cell($"5,{row}")).Single(below => below.getBlock() == ufo);
        Assert.True(ufo.Node.WorldPosition.IsNear(cell.Node.WorldPosition));
    }

    [Fact]
    public void The_cheat_panel_changes_speed_moves_and_goals()
    {
        // Three steps down and one up have to end at 0.5.
        using var game = Driver.WithCheats(FullBoard).Click("Slower").Click("Slower").Click("Slower").Click("Faster").Click("One move");
        Assert.Contains("speed:\n0.5", game.Texts());
        Assert.Equal(1, game.MovesLeft);

        // The count so far is the baseline, so errors logged earlier do not matter. A streak of
        // "x" must add none, and a streak of 5 exactly one.
        var errors = game.Errors.Count();
        Assert.Equal(errors, game.Enter("Level", "50").Enter("Streak", "x").Click("If losing").Errors.Count());
        Assert.Equal(errors + 1, game.Enter("Streak", "5").Click("If losing").Errors.Count());
        game.Click("Win").UntilPopup<PopUpLevelSuccess>();
    }

    [Fact]
    public void The_level_test_plays_a_fetched_level_and_uploads_a_screenshot()
    {
        using var game = Driver.InTestScene(DeveloperScene.Intro, folder.FullName);
        // Neither 0 nor a word may lead to a request, which the server's list of paths shows.
        // Level 500 is a valid number, so its refusal is a message on screen.
        game.Enter("Level number", "0").Click("Go").Enter("Level number", "ten").Click("Go");
        Assert.DoesNotContain(LevelPath, game.Machine.Server.Paths);
        Assert.Contains("There is no level 500.", game.Enter("Level number", "500").Click("Go").Wait(1).Texts());

        game.Enter("Level number", "77").Click("Go").UntilPlayOpens().Click("Capture").Wait(1);
        Assert.Equal(77, IngameDataStorage.Instance.loadedLevelData.gid);
        // Single also fails if one click on Capture leaves more than one file.
        Assert.Matches(@"^level-2-[0-9a-f]{16}\.jpg$", Assert.Single(folder.GetDirectories("screenshots")[0].GetFiles()).Name);
        game.Machine.Server.Dispose();
    }

    /// <summary>
    /// The cases cover a table that is not served, a condition that is not a plain number, a body
    /// of the wrong type, a level name that climbs out of its folder, and a body that is too large.
    /// </summary>
    [Theory]
    [InlineData(LevelPath, "", """commands={"cmd":"get_data","id":0,"params":{"op":"select","from":"accounts","where":{"gid":1}}}""", 400)]
    [InlineData(LevelPath, "", """
        commands={"cmd":"get_data","id":0,"params":{"op":"select","from":"spec_game","where":{"gid":"1 or 1"}}}
        """, 400)]
    [InlineData(UploadPath, "text/plain", "hello", 400)]
    [InlineData(UploadPath, "multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; name=level\r\n\r\n../..", 400)]
    [InlineData(UploadPath, "multipart/form-data; boundary=b", null, 413)]
    public void The_developer_paths_refuse_what_they_do_not_know(string path, string type, string? body, int status)
    {
        // The developer option is on, so the refusals come from the checks behind the paths and
        // not from the paths being absent.
        using var server = new GameServer(new ServerOptions { IsForDevelopers = true });
        // A null body stands for 5 MiB of zero bytes, 5 × 1,048,576, which is the case that
        // expects 413.
        var bytes = body is null ? new byte[5 << 20] : Encoding.UTF8.GetBytes(body);
        Assert.Equal(status, server.Handle(new("POST", path, new Dictionary<string, string> { ["Content-Type"] = type }, bytes)).Status);
    }

    [Fact]
    public void The_board_test_places_blocks_and_reloads_through_the_loading_scene()
    {
        // The UFO is placed first and must still be in 5,5 after the rocket and the TNT.
        using var game = Driver.InTestScene(DeveloperScene.Board).UntilPlayOpens().Click("Put UFO").Click("Put rocket").Click("Put TNT");
        Assert.Equal("UFO", game.CodeAt("5,5"));

        game.Click("Reload").Click("Level").Wait(1).UntilPlayOpens().Wait(10);
        Assert.NotEqual("UFO", game.CodeAt("5,5"));
        game.Click("Reload").Click("Lobby").Wait(2).UntilPlayOpens();
    }

    [Fact]
    public void The_automatic_player_goes_through_its_series_and_stops_at_a_level_that_does_not_exist()
    {
        using var game = Driver.InTestScene(DeveloperScene.Autoplay);
        game.Enter("End level", "2").Enter("Repeats", "2").Enter("Speed", "fast").Click("Start");
        // "fast" is not a number, and the series still runs at a time scale of 5.
        Assert.Equal(5, Clock.TimeScale);
        game.Until(() => !AutoPlaySeries.Instance.IsUnderWay, seconds: 600).UntilScene(EnumSceneNames._2_Lobby_AutoTest);
        // Levels 1 to 2 with two repeats give four results, and the repeats of a level come
        // together before the next level. Only the text before the colon is compared.
        Assert.Equal(["Level 1", "Level 1", "Level 2", "Level 2"], AutoPlaySeries.Instance.Results.Select(line => line.Split(':')[0]));

        Assert.Contains("There is no level 999.", game.Enter("Start level", "999").Click("Start").Texts());
        game.Click("Map").Wait(1).Back().Wait(1).Click("Play level").UntilPopup<LevelStartPopup>();
    }

    [Fact]
    public void The_widgets_scene_zooms_with_the_wheel_and_drops_its_scaffolding()
    {
        using var game = Driver.InTestScene(DeveloperScene.Widgets);
        var gift = game.Find<MultiTouchZoomController>().rect;
        game.Post(new InputEvent.Wheel(1)).Wait(2);
        // One notch up changes the camera's size and leaves the gift's scale at 1; the notch down
        // that follows enlarges the gift.
        Assert.Equal((2.4, 1), (Math.Round(Camera.Main!.Size, 2), gift.Scale.X));

        game.Post(new InputEvent.Wheel(-1));
        Assert.True(gift.Scale.X > 1);
        Assert.DoesNotContain("Scaffolding", game.Texts());
    }
}
