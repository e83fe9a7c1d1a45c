/*
 * Checks what a scene switch, a reset and a quit leave behind. The machine's Scenes table supplies
 * empty nodes for the lobby and the level, so that a switch has something to show. Tests ask
 * SceneController for a switch, let the driver run until the scene stands, and then look at
 * App.Stage, the popup manager and the singletons. Hotspot.At(Screen.Centre) serves as the probe
 * for a blocker or popup over the screen, with null when nothing is there.
 */
namespace Pellimora.Tests.Framework;

public sealed class SceneSwitchTests
{
    readonly Machine machine = new()
    {
        Scenes = { ["_2_Lobby"] = () => new Node(), ["Ingame_LandScape"] = () => new Node() },
    };

    [Fact]
    public void One_switch_runs_at_a_time_and_names_its_target_from_the_start()
    {
        using var game = Driver.Showing(() => new Node(), machine);
        // Without activation the switch stays pending: the login scene still stands after a
        // second, while ThisSceneName already gives the lobby. The second request, made meanwhile,
        // is dropped.
        SceneController.SwitchScene(EnumSceneNames._2_Lobby, bSceneActivation: false);
        SceneController.SwitchScene(EnumSceneNames.Ingame_LandScape);
        game.Wait(1);
        Assert.Equal(("_1_Login", EnumSceneNames._2_Lobby), (App.Stage.SceneName, SceneController.ThisSceneName));

        SceneController.ActivateScene();
        game.UntilScene(EnumSceneNames._2_Lobby);
        var lobby = App.Stage.Scene;
        // Asking for the scene that already stands must not build it anew, so the same object is
        // expected.
        SceneController.SwitchScene(EnumSceneNames._2_Lobby);
        game.Wait(1);
        Assert.Same(lobby, App.Stage.Scene);
    }

    [Fact]
    public void A_reset_at_any_moment_ends_in_a_fresh_login_scene_without_a_blocker()
    {
        using var game = Driver.Showing(() => new Node(), machine);
        // At -1 no switch is under way; from 0 to 9 the reset comes that many frames after the
        // request. The rounds share one driver, so each starts from the login scene that the last
        // one left.
        for (var framesIntoSwitch = -1; framesIntoSwitch < 10; framesIntoSwitch++)
        {
            var oldLogin = App.Stage.Scene;
            // DoNotDestroyObjects must not save this node from a reset, unlike from a plain change
            // of scene.
            var topBar = App.Stage.Add(new Node("TopBar").With(new DoNotDestroyObjects()));
            UILoadingBlocker.Instance.ShowGameEnterEffect();
            if (framesIntoSwitch >= 0) SceneController.SwitchScene(EnumSceneNames._2_Lobby);
            game.Step(framesIntoSwitch);

            SceneController.ResetAndRestartGame();
            game.UntilScene(EnumSceneNames._1_Login).Wait(0.5f);
            Assert.Equal(("_1_Login", false, false), (App.Stage.SceneName, oldLogin.IsAlive, topBar.IsAlive));
            Assert.Null(Hotspot.At(Screen.Centre));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_takes_its_popups_and_their_back_key_actions_with_it_and_a_kept_one_comes_back(bool keepOne)
    {
        using var game = Driver.Showing(() => new Node(), machine);
        BackButtonHandler.Instance.StartBackButtonEvent();
        var heard = new List<string>();
        if (keepOne) PopupManager.KeepAcrossScenes(Show("kept"));
        game.Wait(1);
        // This popup covers the kept one, if there is one, and is closed at once, so that the
        // switch catches it during its slide out.
        Show("sliding out", queued: false);
        game.Wait(1);
        PopupManager.Instance.GetActivePopup()!.Close();
        // The first of these covers what is there and the other two queue, so the switch meets
        // popups on top and waiting as well.
        var ofTheScene = new[] { Show("on top", queued: false), Show("waiting"), Show("also waiting") };
        game.Wait(0.1f);

        SceneController.SwitchScene(EnumSceneNames._2_Lobby);
        game.UntilScene(EnumSceneNames._2_Lobby).Wait(0.1f);
        Assert.All(ofTheScene, popup => Assert.False(popup.IsAlive));
        Assert.Equal(keepOne ? "kept" : null, PopupManager.Instance.GetActivePopup()?.Node.Name);
        Assert.Equal(keepOne, PopupManager.Instance.AreThereActivePopups);
        Assert.Equal(keepOne, Hotspot.At(Screen.Centre) is not null);

        // The press closes the kept popup if there is one. If not, no popup of the old scene may
        // answer it, and it opens the option popup instead.
        game.Wait(2).Back().Wait(1);
        Assert.Equal(keepOne ? ["kept"] : [], heard);
        Assert.Equal(keepOne ? null : nameof(PopupLibrary.OptionPopup), PopupManager.Instance.GetActivePopup()?.Node.Name);

        DefaultPopup Show(string name, bool queued = true)
        {
            var popup = PopupManager.Instance.ShowPopup<DefaultPopup>(new Template(name, () => new Node().With(new DefaultPopup())),
                showAfterActiveIsClosed: queued);
            popup.SetPopupClosedAction(() => heard.Add(name));
            return popup;
        }
    }

    [Fact]
    public void A_singleton_is_made_once_outlives_scenes_and_is_gone_after_the_quit()
    {
        using var game = Driver.Showing(() => new Node(), machine);
        var service = CellPoolService.Instance;
        SceneController.SwitchScene(EnumSceneNames._2_Lobby);
        game.UntilScene(EnumSceneNames._2_Lobby);
        Assert.Same(service, CellPoolService.Instance);

        // After the quit the getter must give null and not make a new service.
        game.App.Quit();
        Assert.Null(CellPoolService.Instance);
    }

    /// <summary>
    /// At 0.1 seconds the intro still runs, so the request is held and starts stays 0 until the
    /// intro ends. At 10 seconds the intro is over, and the action runs within LetsLevelStart
    /// itself. The blocker stays up until both have happened.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(10)]
    public void A_level_starts_when_both_the_intro_has_ended_and_the_scene_has_asked(float askAfter)
    {
        using var game = Driver.Showing(() => new Node());
        var starts = 0;
        UILoadingBlocker.Instance.ShowGameEnterEffect();
        game.Wait(askAfter);
        Assert.NotNull(Hotspot.At(Screen.Centre));

        UILoadingBlocker.Instance.LetsLevelStart(() => starts++);
        Assert.Equal(askAfter > 1 ? 1 : 0, starts);
        game.Wait(10);
        Assert.Equal(1, starts);
        Assert.Null(Hotspot.At(Screen.Centre));
    }
}
