/*
 * Tests what the lobby shows around the player's holdings: coins and jewels flying into the top
 * bar, the bar over a level, a due interstitial and the loading blocker. Each test sets its state
 * through a Journey or directly in the game's data, then reads widgets, positions and recorded
 * events. Waits matter, as effects and tweens run over time.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Services;

public sealed class LobbyBarTests
{
    static UITopUIGroupInfo TopBar => UITopUIGroupInfo.Instance;

    [Fact]
    public void Coins_and_jewels_are_counted_once_they_have_flown_in()
    {
        using var journey = new Journey();
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove().Click("x2").ArriveInLobby();
        // The two coins are already won, but the bar still reads 0 because it counts them only
        // when they land.
        Assert.Equal("0", TopBar.coinCount.targetText.Text);

        // The effect is only for show, so the jewels themselves are added by hand first.
        DataManager.MyInfo.cash += 25;
        UILobbyMain.PlayJewelObtainEffect(25);
        game.Wait(1.6f);
        // Caught in mid-flight: each of the 2 coins has its own piece, while 25 jewels are shown
        // by 10.
        Assert.Equal((2, 10), (game.All<UICoinCollectEffect>().Count, game.All<UIJewelCollectEffect>().Count));

        game.Wait(4);
        Assert.Equal(("2", "175"), (TopBar.coinCount.targetText.Text, TopBar.cashCount.targetText.Text));
        Assert.Empty(game.All<UICollectEffect>());
    }

    [Fact]
    public void The_top_bar_comes_in_over_a_level_for_a_refill_and_is_whole_again_in_the_lobby()
    {
        using var journey = new Journey();
        // With the gift gone and one life left, losing the level leads to BuyLifePopup, the popup
        // that brings the bar in.
        App.Preferences.Set(DefineValues.BonusLifeKey, 1);
        while (LifeSystem.Instance.CurrentLifeCount > 1) LifeSystem.Instance.UseLife();
        var game = journey.Lose();
        Assert.Equal(UITopUIGroupInfo.MoveSize, TopBar.topObjects.Position.Y);

        journey.DeclineBothOffers().Click("Try again").UntilPopup<BuyLifePopup>();
        Assert.Equal(0, TopBar.topObjects.Position.Y, tolerance: 1f);
        // Over a level the bar must come without these two buttons; the expression is null only if
        // both are missing.
        Assert.Null(game.Widget("Options") ?? game.Widget("AddJewels"));

        game.Back().UntilPopup<PopUpLevelRestart>();
        game.Wait(UITopUIGroupInfo.TweenDuration);
        Assert.Equal(UITopUIGroupInfo.MoveSize, TopBar.topObjects.Position.Y, tolerance: 1f);
        // Opening the options shows that the hidden button is back and takes clicks.
        game.Click("Close").UntilLobby().Click("Options").UntilPopup<OptionPopup>();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_interstitial_that_is_due_is_shown_in_the_lobby_when_online(bool online, int shown)
    {
        using var journey = new Journey(online);
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove();
        // Set between the win and the return, so the advert falls due just as the lobby opens.
        FernwhistGlobalDataStorage.Instance.canShowInterstitialAD = true;
        game.Click("OK").UntilLobby();

        Assert.Equal(shown, journey.Adverts.Shown.Count(advert => !advert.IsRewarded));
        Assert.Equal(shown, journey.Machine.Analytics.Events.Count(line => line == "af_ad_impression af_ad_type=Interstitial"));
    }

    [Fact]
    public void The_piggy_bank_s_button_leaves_no_blocker_up_when_the_server_is_gone()
    {
        using var journey = new Journey();
        DataManager.MyInfo.current_game_level = GameOptionInfo.Piggy_start_level;
        var game = journey.Game;
        UILobbyMain.Instance.lobbyContentsButtons.GetAllWithin<UILobbyBtnPiggyBank>()[0].Node.Active = true;
        // Far longer than the 10 seconds allowed below, so the blocker has to go without an answer
        // having come.
        journey.Machine.Server.Latency = _ => 600;

        game.Click("PiggyBank").Wait(1);
        Assert.True(UILoadingBlocker.Instance.IsShowing);
        game.Until(() => !UILoadingBlocker.Instance.IsShowing, seconds: 10);
        Assert.False(PopupManager.Instance.AreThereActivePopups);
    }
}
