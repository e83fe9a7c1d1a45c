/*
 * Checks that an episode's ending pays its reward once and opens the next episode, wherever the
 * run is broken off. A Machine holds what outlasts a run, such as the files, the clock and the
 * server's account. Driver.InLobby starts a run on it, and PlayEnding or PlayEndingTo carries that
 * run through the ending or up to a given popup. AssertEndsWell then starts new runs on what was
 * left and compares the jewels on the device and on the server. Other tests cover the review link
 * and the shared picture, also when the picture cannot be written or shown.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Tests.Lobby;

/// <summary>The reward, the review and the picture at an episode's end, and runs that end in the middle of them.</summary>
public sealed class EndingTests
{
    const int Cottage = 10011, Farm = 10012, Cove = 20011;
    const string Picture = "episode_completed.png";

    /// <summary>
    /// The cash that the shipped data starts with, plus the 10 jewels of one reward. A lost reward
    /// or a second one both miss this number.
    /// </summary>
    readonly int jewelsAfterwards = TutorialPlay.FromShippedData(() => DataManager.MyInfo.cash) + 10;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_kill_before_any_write_of_an_ending_leaves_one_reward_and_the_next_episode_open(bool onlineBefore, bool onlineAfter)
    {
        // Each round kills the run before a later write: before the first, then before the second,
        // and so on. The loop ends with the round whose ending gets through uncut, and that one is
        // checked as well.
        for (var (writes, wasKilled) = (0, true); wasKilled; writes++)
        {
            var machine = Machine.Online().WithTownBuilt();
            machine.Device.IsOnline = onlineBefore;
            MemoryStore? left = null;
            using (var game = Driver.InLobby(machine))
            {
                var written = 0;
                machine.Files.BeforeChange = path =>
                {
                    // Only .dat files count, because the test on the name comes first and skips
                    // the counter for others. The counter passes the chosen number just once, so
                    // there is a single kill.
                    if (!path.EndsWith(".dat") || written++ != writes) return;
                    // The copy is taken before the change is made, so it lacks the write at which
                    // the run dies.
                    left = machine.Files.Copy();
                    // The old run goes on for a moment after its "death". Losing its requests
                    // keeps it from still changing the account on the server.
                    machine.Server.Mishaps = _ => Mishap.RequestLost;
                };
                game.PlayEnding(until: () => left is not null || game.IsChoosingEpisode);
            }

            wasKilled = left is not null;
            // Keeps the test from passing on too few kill points, for instance if the ending
            // stopped writing .dat files.
            Assert.True(wasKilled || writes > 5, $"The ending wrote only {writes} times.");
            machine.Server.Mishaps = _ => Mishap.None;
            // Only the files come from the killed run's copy. The clock and the web go on as they
            // were, so the server still knows what it was told.
            AssertEndsWell(new Machine { Files = left ?? machine.Files.Copy(), Clock = machine.Clock, Web = machine.Web }, onlineAfter);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_at_any_step_of_an_ending_leaves_one_reward_and_the_next_episode_open(bool online)
    {
        // Ordered by how far the ending has come: not begun, behind the loading blocker, then at
        // the reward, the review and the picture. Each step hands back its driver, so that the
        // using below can dispose of it.
        Func<Driver, Driver>[] steps =
        [
            game => game.Wait(1),
            game => game.PlayEnding(() => UILoadingBlocker.Instance.IsShowing).Wait(2),
            game => game.PlayEndingTo<EpisodeRewardPopup>(),
            game => game.PlayEndingTo<ReviewPopup>(),
            game => game.PlayEndingTo<PopUpEpisodeShare>(),
        ];
        foreach (var step in steps)
        {
            var machine = Machine.Online().WithTownBuilt();
            machine.Device.IsOnline = online;
            using (var game = step(Driver.InLobby(machine))) game.App.Quit();
            AssertEndsWell(machine, online);
        }
    }

    [Fact]
    public void A_special_episode_that_is_left_before_its_claim_pays_once_and_moves_nothing_on()
    {
        var machine = Machine.Online().WithTownBuilt(Cove);
        Driver.InLobby(machine).OpenSpecials().EnterSpecial().PlayEndingTo<EpisodeRewardPopup>().Dispose();

        // The first run stopped at the reward popup without a press on Claim. On the second visit
        // no popup comes up, yet the jewels are there on both sides, and the main story still
        // stands at the cottage.
        using var game = Driver.InLobby(machine).OpenSpecials().EnterSpecial().Wait(10);

        Assert.False(PopupManager.Instance.AreThereActivePopups);
        Assert.Equal((jewelsAfterwards, jewelsAfterwards), (DataManager.MyInfo.cash, machine.Server.Account!.Jewels));
        Assert.Equal(Cottage, DataManager.EpisodeProgress.lastEpisodeCode);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("https://reviews.test/pellimora", true)]
    public void The_review_button_opens_a_web_address_or_thanks_the_player_and_is_not_offered_again(string address, bool opens)
    {
        var machine = Machine.Online().WithTownBuilt(Cove).WithTownBuilt();
        machine.Services.Get<GameSettings>().reviewAddress = address;
        using var game = Driver.InLobby(machine).PlayEndingTo<ReviewPopup>().Click("Rate us").Wait(0.2f);

        Assert.Equal(opens ? [address] : [], machine.Device.OpenedLinks.Select(link => link.AbsoluteUri));
        Assert.Equal(!opens, game.Texts().Contains("Thank you!"));

        game.UntilPopup<PopUpEpisodeShare>();
        // The special episode gives a second ending in the same run. Its reward must lead straight
        // on to the picture, without another review popup.
        game.PlayEnding().Click("SpecialToggle").EnterSpecial();
        game.PlayEndingTo<EpisodeRewardPopup>().Click("Claim").UntilPopup<PopUpEpisodeShare>();
        Assert.Empty(machine.Analytics.Named("SHARE_CLICKED"));
    }

    [Fact]
    public void The_reward_waits_for_its_button_and_the_picture_is_shared_by_its_own()
    {
        using var game = Driver.InLobby(Machine.Online().WithTownBuilt()).PlayEndingTo<EpisodeRewardPopup>().Back().Wait(1);
        // The back key must not count as a claim: the cash is still what it was before the reward.
        Assert.Equal(jewelsAfterwards - 10, DataManager.MyInfo.cash);

        game.PlayEndingTo<PopUpEpisodeShare>();
        Assert.Contains("Helen's Cottage", game.Texts());
        game.Click("Share").Until(() => game.IsChoosingEpisode);

        Assert.Equal([(Picture, "Episode", "")], game.Machine.ShareSheet.Shared);
        Assert.Equal(Screen.Size, Sprite.FromPicture(game.Machine.Files.Read(Picture))!.Size);
        Assert.Contains($"{Cottage}", Assert.Single(game.Machine.Analytics.Named("SHARE_CLICKED")));
    }

    [Fact]
    public void A_picture_that_nothing_can_show_is_said_to_be_kept_and_the_ending_goes_on()
    {
        var machine = Machine.Online().WithTownBuilt();
        machine.ShareSheet.IsMissing = true;
        using var game = Driver.InLobby(machine).PlayEndingTo<PopUpEpisodeShare>().Click("Share");

        // The message has to name the file, since the picture stays on the device although nothing
        // can share it.
        Assert.Contains(Picture, game.UntilPopup<ErrorPopup>().errorMessage.Text);
        game.Click("OK").UntilNoPopup();
        Assert.True(game.IsChoosingEpisode);
        Assert.True(machine.Files.Exists(Picture));
    }

    [Fact]
    public void A_picture_that_cannot_be_written_is_not_offered()
    {
        var machine = Machine.Online().WithTownBuilt();
        machine.Files.BeforeChange = path =>
        {
            if (path == Picture) throw new IOException("The disk is full.");
        };
        using var game = Driver.InLobby(machine).PlayEndingTo<ReviewPopup>().Back();

        // Reaching the choice of episodes without a press on any share popup is the check. Only
        // the picture's write fails, so progress is still saved.
        game.Until(() => game.IsChoosingEpisode);
    }

    /// <summary>Plays on from what a run has left, and then once more online to hear the server's side.</summary>
    void AssertEndsWell(Machine machine, bool online)
    {
        // The second round is online in any case, so that a run played offline gets to report to
        // the server before its account is checked at the end.
        foreach (var isOnline in (bool[])[online, true])
        {
            machine.Device.IsOnline = isOnline;
            using var game = Driver.InLobby(machine);
            // An epilogue on record as played is not played again, and the checks below must hold
            // from the saved state alone.
            if (!DataManager.EpisodeProgress.RecordOf(Cottage)!.isEpiloguePlayed) game.PlayEnding();

            Assert.Equal(jewelsAfterwards, DataManager.MyInfo.cash);
            // The range leaves room for the time that has passed since the reward was given.
            Assert.InRange(DataManager.UserInfo.lifeData.GetUnlimitedTimeLeft(), 3400, 3600);
            Assert.True(DataManager.EpisodeProgress.RecordOf(Farm)!.IsAbleToEnter());
            game.Wait(1).App.Quit();
        }

        Assert.Equal(jewelsAfterwards, machine.Server.Account!.Jewels);
    }
}
