/*
 * Tests the way from the title to the lobby: when Play appears, how bad or fatal answers are
 * survived, update offers, the seasonal title, the age question and what a first run reports. A
 * test builds a Machine, changes its server, clock or connection, and lets a Driver click through
 * the game. Where the server itself is not wanted, Answering puts one fixed answer in its place.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;
using Pellimora.Scenes.Title;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Services;

public sealed class LoginTests
{
    const string StorePage = "https://store.test/pellimora";

    [Theory]
    [InlineData(0, LoginScene.TitleAnimationTime)]
    [InlineData(4, 4)]
    public void Play_is_offered_after_the_logo_and_the_version_check(float latency, float seconds)
    {
        var machine = Machine.Online();
        machine.Server.Latency = request => IsVersionCheck(request) ? latency : 0;
        // Stops 0.2 seconds early, and the next wait ends 0.3 late. With a check of 4 seconds Play
        // is there by 4.3, so the logo and the check run side by side and the later one decides.
        using var game = Driver.Start(machine).Wait(seconds - 0.2f);
        Assert.False(game.Find<LoginScene>().startButton.Active);

        game.Wait(0.5f);
        Assert.True(game.Find<LoginScene>().startButton.Active);
        Assert.Equal(DefineValues.BGM_Login, App.Audio.CurrentMusic);
    }

    [Theory]
    [InlineData(Mishap.RequestLost, 0)]
    [InlineData(Mishap.AnswerEmpty, 0)]
    [InlineData(Mishap.AnswerCutOff, 0)]
    [InlineData(Mishap.AnswerRubbish, 0)]
    [InlineData(Mishap.None, 4)]
    [InlineData(Mishap.None, 600)]
    public void A_bad_server_stops_neither_a_new_player_nor_a_returning_one(Mishap mishap, float latency)
    {
        var machine = Machine.Online();
        (machine.Server.Mishaps, machine.Server.Latency) = (_ => mishap, _ => latency);
        // The new player's game is closed before the Journey starts a second one.
        Driver.InLobby(machine).Dispose();

        using var journey = new Journey();
        journey.Play(ShortLevels.Winnable).MakeTheMove().Click("OK").UntilLobby();
        (journey.Machine.Server.Mishaps, journey.Machine.Server.Latency) = (_ => mishap, _ => latency);
        journey.Restart();
        Assert.False(UILoadingBlocker.Instance.IsShowing);
        // Read straight after the restart, so level and coin come from the device and not from a
        // server that cannot give them.
        Assert.Equal(Journey.Fresh with { Level = 2, Coins = 1 }, Journey.OnDevice);

        // The lobby's late answer would replace the short level.
        journey.Game.Wait(NetworkDefines.NET_DEFAULT_TIMEOUT);
        journey.Play(ShortLevels.Winnable).MakeTheMove().Click("OK").UntilLobby();
        // Only the delay is lifted; a row's mishap stays in force for the last check.
        journey.Machine.Server.Latency = _ => 0;
        journey.AssertKept(Journey.Fresh with { Level = 3, Coins = 2 });
    }

    [Fact]
    public void A_fatal_answer_to_the_login_says_so_and_leads_back_to_the_title()
    {
        var machine = Machine.Online();
        var server = machine.Server;
        using var game = Driver.Start(machine).UntilPlayOffered();
        // The title is reached with the good server first, so that the login is the request that
        // meets the fatal answer.
        machine.Web = Answering(500, new NetErrorMessage { error = (int)Enum_NetErrorCode.FatalError });
        game.Click("Play").UntilPopup<ErrorPopup>();

        machine.Web = server;
        game.Click("OK").EnterLobby();
        Assert.NotEmpty(DataManager.GetNVUID());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_newer_version_is_offered_and_a_forced_one_cannot_be_passed(int forced)
    {
        // int.MaxValue is above any version the game can have, so the offer is made in both rows.
        var data = new Net_CheckVersion_Result.Data
        {
            version = int.MaxValue,
            force_update = forced,
            title = "Update_Title",
            message = "Update_Message",
            link = StorePage,
        };
        var machine = new Machine { Web = Answering(200, new Net_CheckVersion_Result { result = true, data = data }) };
        using var game = Driver.Start(machine);
        game.UntilPopup<ForceUpdatePopup>();
        // Going offline after the offer shows that the popup stands without the server, and that
        // closing it leads to an offline game.
        machine.Device.IsOnline = false;
        // The start button becomes active beneath the popup, so the check below that Play cannot
        // be found proves that the popup covers it. Neither Update nor Back may close the popup.
        game.Until(() => game.Find<LoginScene>().startButton.Active).Click("Update").Back().Wait(1);

        Assert.Equal([new Uri(StorePage)], machine.Device.OpenedLinks);
        Assert.Contains("A new version is here", game.Texts());
        Assert.Null(game.Widget("Play"));
        if (forced == 1) Assert.Null(game.Widget("Close"));
        else game.Click("Close").EnterLobby();
    }

    /// <summary>
    /// The first date belongs to the sale and the last does not: a minute before the start there is
    /// no decoration, at midnight there is, and at the closing midnight it is gone.
    /// </summary>
    [Theory]
    [InlineData(LoginLayout.SaleBegins, -60, false)]
    [InlineData(LoginLayout.SaleBegins, 0, true)]
    [InlineData(LoginLayout.SaleEnds, -60, true)]
    [InlineData(LoginLayout.SaleEnds, 0, false)]
    public void The_title_is_decorated_between_the_two_dates(string date, int seconds, bool isDecorated)
    {
        var machine = Machine.Offline();
        machine.Clock.Now = DateTimeOffset.Parse($"{date}T00:00Z").AddSeconds(seconds);
        using var game = Driver.Start(machine).UntilPlayOffered();
        Assert.Equal(isDecorated, game.Texts().Contains("AUTUMN SALE"));
    }

    /// <summary>
    /// The limits lie at 13 and 16: two years on, 12 has become 14 and a teen, 15 has become 17 and
    /// mature, and 13 is only 15 and stays a teen. In "1x3" the letter is dropped, which gives 13.
    /// </summary>
    [Theory]
    [InlineData("12", Enum_AgeGrade.Unter13, Enum_AgeGrade.Teen)]
    [InlineData("1x3", Enum_AgeGrade.Teen, Enum_AgeGrade.Teen)]
    [InlineData("15", Enum_AgeGrade.Teen, Enum_AgeGrade.MaturAudience)]
    [InlineData("16", Enum_AgeGrade.MaturAudience, Enum_AgeGrade.MaturAudience)]
    public void The_age_is_asked_once_and_grows_with_the_years(string typed, Enum_AgeGrade today, Enum_AgeGrade inTwoYears)
    {
        var (machine, grades) = (Machine.Offline(), new List<Enum_AgeGrade>());
        using var game = Driver.Start(machine).UntilPlayOffered();
        FamilyPolicyManager.CheckFamilyPolicy("studio", "app", grades.Add);
        game.Click("Privacy Policy").Click("Age").Type("x").Wait(1);
        // A letter alone is no age, so there is no Accept, and Play cannot be reached past the
        // question.
        Assert.Null(game.Widget("Accept") ?? game.Widget("Play"));
        game.Type(typed).Click("Accept").Step();

        // Two years of 365 days and one more, so that a leap day cannot leave the second birthday
        // short.
        machine.Clock.Now += TimeSpan.FromDays(731);
        using var later = game.Restart();
        // Nothing is typed in the second run; the grade must come from the stored answer and the
        // new date.
        FamilyPolicyManager.CheckFamilyPolicy("studio", "app", grades.Add);
        Assert.Equal([today, inTwoYears], grades);
        Assert.EndsWith("/pp.html", Assert.Single(machine.Device.OpenedLinks).AbsolutePath);
        // The steps appear once although the policy was checked in two runs, so the second did not
        // ask again.
        Assert.Equal(["01.", "90.", "02.", "03."], machine.Analytics.Named("PP_POPUP_FUNNEL_M_1").Select(StepNumber));
    }

    [Fact]
    public void Only_the_first_run_reports_its_funnel_and_its_length()
    {
        var machine = Machine.Online();
        using var game = Driver.InLobby(machine).Wait(5);
        Assert.Equal(["00.", "01.", "02-4.", "03."], machine.Analytics.Named("INITIAL_LAUNCH_FUNNEL").Select(StepNumber).Take(4));
        Assert.Contains("FIRST_SESSION_TIME SESSION_TIME_SO_FAR=5 PLAYER_UID=test-device", machine.Analytics.Events);

        // Cleared so that the last check sees the second run's events alone.
        machine.Analytics.Events.Clear();
        using var second = game.Restart(killed: true).EnterLobby().Wait(5);
        Assert.DoesNotContain(machine.Analytics.Events, line => line.StartsWith("INITIAL_") || line.StartsWith("FIRST_"));
    }

    static bool IsVersionCheck(WebRequest request) => request.Url.Contains("/api/") && request.Url.Contains("version");

    /// <summary>
    /// Takes the second word of a line such as "NAME STEP=01. ..." and drops "STEP=", which leaves
    /// "01.".
    /// </summary>
    static string StepNumber(string line) => line.Split(' ')[1]["STEP=".Length..];

    /// <summary>
    /// The request is ignored, so whatever the game asks for gets this same status and body.
    /// </summary>
    static FakeWeb Answering(int status, object body) =>
        new(_ => new WebAnswer(WebState.Finished, status, "", System.Text.Encoding.UTF8.GetBytes(Json.Write(body))));
}
