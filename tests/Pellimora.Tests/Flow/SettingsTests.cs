/*
 * Checks that what the player sets in the options survives restarts and a lost connection. One
 * test flips the sound switches and reads them back through Volumes after each kill; the other
 * connects and disconnects a profile, with the network cut around both, and then compares the
 * progress left on the device.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Tests.Flow;

public sealed class SettingsTests
{
    static (float Sounds, float Music) Volumes => (App.Audio.GetVolume(SoundCategory.SFX), App.Audio.GetVolume(SoundCategory.BGM));

    [Fact]
    public void The_sound_switches_outlast_a_kill_and_are_the_same_in_the_pause_window()
    {
        using var journey = new Journey();
        journey.Game.Click("Options").Click("Sounds").Click("Music");
        Assert.Equal(((0, 0), null), (Volumes, App.Audio.CurrentMusic));

        journey.Restart(killed: true);
        Assert.Equal((0, 0), Volumes);

        // Music alone is switched back on here, so sounds staying at 0 shows that the pause window
        // works on the values set in the options.
        var game = journey.Play(ShortLevels.Winnable).Back().Click("Music");
        Assert.Equal(((0, CuePlayer.FullVolume), DefineValues.BGM_Ingame), (Volumes, App.Audio.CurrentMusic));
        game.Click("Resume").UntilNoPopup();

        journey.Restart(killed: true);
        Assert.Equal((0, CuePlayer.FullVolume), Volumes);
    }

    [Fact]
    public void Connecting_and_disconnecting_need_a_connection_and_lose_nothing()
    {
        using var journey = new Journey();
        // The win and the unlimited life give the player something to lose; the last three
        // assertions look for them.
        var game = journey.Play(ShortLevels.Winnable).MakeTheMove().Click("OK").UntilLobby();
        LifeSystem.Instance.AddUnlimitedLife(3600);

        journey.SetOnline(false);
        game.Click("Options").Click("Connect profile").Until(() => game.Texts().Contains("No connection")).Click("OK");
        Assert.False(SocialLogin.IsLoggedIn);

        journey.SetOnline(true);
        game.Click("Connect profile").UntilScene(EnumSceneNames._1_Login).EnterLobby();
        Assert.True(SocialLogin.IsLoggedIn);

        game.Click("Options").Click("Disconnect");
        // The network goes after Disconnect is clicked, so the way back through the login scene
        // runs offline.
        journey.SetOnline(false);
        game.UntilScene(EnumSceneNames._1_Login).EnterLobby();
        Assert.False(SocialLogin.IsLoggedIn);
        Assert.Equal(Journey.Fresh with { Level = 2, Coins = 1 }, Journey.OnDevice);
        Assert.True(LifeSystem.Instance.UnlimitedLifeTimeLeft > 0);
        Assert.Equal(1, DataManager.StatisticInfo.current_level_success_count);
    }
}
