/*
 * Runs whole games on a Machine whose phone services are swapped for the desktop's own:
 * HouseAdverts, LocalProfile and AnalyticsFile. Each replacement goes in through Services.With
 * before the driver starts the game, so the game meets it from its first step. The tests then
 * press widgets by name and check both what the screen shows and what the game's singletons or
 * files hold.
 */
using System.Text.Json.Nodes;
using Pellimora.Desktop;
using Pellimora.Game.Services;

namespace Pellimora.Tests.Services;

/// <summary>What the desktop has in place of a phone's services.</summary>
public sealed class StandInTests
{
    [Theory]
    [InlineData(HouseAdverts.Seconds + 0.2f, "Reward earned!", true)]
    [InlineData(2.5f, "Reward in 3", false)]
    public void The_house_advert_counts_down_and_rewards_only_at_its_end(float watched, string status, bool isEarned)
    {
        var machine = Machine.Online();
        machine.Services.With<IAdverts>(new HouseAdverts());
        using var game = Driver.InLobby(machine);
        App.Preferences.Set(DefineValues.BonusLifeKey, 1);
        // UseLife returns false once no life is left, which ends the loop at a count of 0.
        while (LifeSystem.Instance.UseLife()) { }

        game.Click("AddLives").Click("Watch").Wait(watched);
        Assert.Contains(status, game.Texts());
        // The refill offer is gone while the advert runs. Below, it must be back after an early
        // exit and stay away once the reward has filled the lives.
        Assert.Null(game.Widget("Refill"));
        (isEarned ? game.Click("CloseAdvert") : game.Back()).Wait(1);

        Assert.Equal(isEarned ? 5 : 0, LifeSystem.Instance.CurrentLifeCount);
        Assert.Equal(isEarned, game.Widget("Refill") is null);
        Assert.Equal(isEarned, machine.Analytics.Events.Contains("nv_ad_rv_completed"));
        Assert.True(AdvertManager.Instance.IsReadyRewardAD());
    }

    [Fact]
    public void The_profile_dialog_cancels_or_connects_for_good()
    {
        var machine = Machine.Online();
        machine.Services.With<ISocialLogin>(new LocalProfile());
        using var game = Driver.Start(machine).UntilPlayOffered().Click("Connect").Click("Cancel");
        Assert.False(SocialLogin.IsLoggedIn);

        game.Click("Connect").Wait(0.5f).Click("Connect").Step();
        // The login must be found again after a killed restart, so it cannot live in memory alone.
        using var next = game.Restart(killed: true).UntilPlayOffered().Wait(1);
        Assert.True(SocialLogin.IsLoggedIn);
        Assert.Null(next.Widget("Connect"));
    }

    [Fact]
    public void Events_are_json_lines_in_a_file_of_limited_size()
    {
        var (machine, file) = (Machine.Offline(), new AnalyticsFile());
        machine.Services.With<IAnalytics>(file).With<IAttribution>(file);
        using var game = Driver.Start(machine);
        // JSON writes each line break as two characters, so an event takes over a tenth of
        // MaxBytes and thirty take over three times MaxBytes, more than both files may hold. The
        // breaks also show that an event stays on one line.
        for (var i = 0; i < 30; i++) AppEventManager.AppEvent_PP_POPUP_FUNNEL_M_1(new string('\n', AnalyticsFile.MaxBytes / 20));
        AppEventManager.AppEvent_OBJECT_CHANGE(7, isPayer: false, 10023);

        Assert.All([AnalyticsFile.FileName, AnalyticsFile.OlderFileName],
            name => Assert.InRange(machine.Files.Length(name), 1, AnalyticsFile.MaxBytes));
        var lines = System.Text.Encoding.UTF8.GetString(machine.Files.Read(AnalyticsFile.FileName)).TrimEnd().Split('\n');
        var last = lines.Select(line => JsonNode.Parse(line)!).ToList()[^1];
        Assert.Equal("OBJECT_CHANGE", (string?)last["event"]);
        // The level passed as 10023 is written as episode 23, and false as "NO".
        Assert.Equal("""{"SLOT_ID":7,"DID_PLAYER_EVER_PAY":"NO","EPISODE_NUMBER":23}""", last["parameters"]!.ToJsonString());
    }
}
