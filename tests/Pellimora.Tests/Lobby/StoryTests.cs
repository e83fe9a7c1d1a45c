/*
 * Plays the story parts of the lobby: cutscenes with their lines and waiting actions, the hints
 * that cover the buttons, and a tutorial scenario stepped by hand. Tests of a newcomer start at
 * Arrive, which stops at the lobby with the prologue still to be played, while the others enter a
 * lobby or a town directly. Usable turns the state of the bars into a list of names, so a test can
 * state which buttons a hint leaves within reach.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;

namespace Pellimora.Tests.Lobby;

/// <summary>Cutscenes, the first-steps hints and the first-slot scenario.</summary>
public sealed class StoryTests
{
    [Fact]
    public void A_prologue_shows_a_line_for_each_tap_with_its_speaker_lit_and_is_played_once()
    {
        var game = Arrive().Click(Screen.Centre).UntilFirstLine();
        var view = game.Find<UICharacterSpeaking>();
        var lines = game.Find<UICutscene>().cutsceneInfo.cutsceneScripts;
        foreach (var line in lines)
        {
            Assert.Contains(LocalizationText.GetText(line.textKey), game.Wait(0.3f).Texts());
            // The speaker is the one image at full size and in plain white; the other images must
            // differ in scale or colour.
            Assert.Single(view.characterImage, image => image.Node.Scale == Vector2.One && image.Color == Color.White);

            // The second click falls into the next line's entrance, or into the closing.
            game.Click(Screen.Centre);
            // The next-to-last line gets a single click, so none falls into the last line's
            // entrance. The index needs a cutscene of at least two lines.
            if (line != lines[^2]) game.Click(Screen.Centre);
        }

        game.Until(() => !game.IsInCutscene, seconds: 1.1f);
        // The restart goes through Play again without skipping anything, so a prologue that came
        // back would be seen.
        using var later = game.Restart().UntilPlayOffered().Click("Play").ArriveInLobby();
        Assert.False(later.IsInCutscene || later.Find<Game.Lobby.TutorialManager>().blocker.Active);
    }

    [Fact]
    public void Each_cutscene_s_end_runs_one_waiting_action_and_an_empty_one_closes_at_a_tap()
    {
        using var game = Driver.InLobby();
        var (player, ran) = (game.Find<LobbyScene>().Town.uiCutscene, "");
        // With no cutscene open the action runs at once and the call returns true, so ran is
        // already "a".
        Assert.True(player.AddNextOrPlay(() => ran += "a"));
        player.SetCutSceneInfo(new());
        player.UIOpen();
        // The single | evaluates both calls, so both actions are queued; || would also go on after
        // a false, but not after a true.
        Assert.False(player.AddNextOrPlay(() => ran += "b") | player.AddNextOrPlay(() => ran += "c"));

        // The tap ends the empty cutscene and releases one action, giving "ab". The second
        // cutscene, ended by Skip, releases the other.
        game.Wait(1.1f).Click(Screen.Centre).Wait(1.1f);
        Assert.Equal("ab", ran);
        player.UIOpen();
        game.Wait(1.1f).Click("Skip").Wait(1.1f);
        Assert.Equal("abc", ran);
    }

    [Fact]
    public void The_hints_lead_to_the_first_level_the_task_list_the_first_task_and_the_second_level()
    {
        using var game = Arrive().SkipCutscene();
        var hints = game.Find<Game.Lobby.TutorialManager>();
        Assert.Equal(["StartLevel"], Usable(game));
        Assert.Equal(hints.startArrow.WorldPosition, hints.blocker.WorldPosition);

        // The manager is looked up again because the level has been played in between and the
        // lobby entered anew.
        hints = game.WinLevel().Find<Game.Lobby.TutorialManager>();
        Assert.Equal(["Tasks"], Usable(game));
        game.Click("Tasks").Wait(0.5f);
        Assert.True(hints.doTaskArrow.IsActiveInTree);
        // Once the task list has been opened and closed, the hint lets go of the whole bar.
        Assert.Equal(["StartLevel", "Tasks", "Episodes"], Usable(game.Click("Close").Wait(0.5f)));

        // Gives enough coins for the first task, whatever the level paid.
        DataManager.MyInfo.coin = 10;
        game.StartTask().ConfirmTask().SkipCutscene();
        Assert.False(hints.doTaskArrow.Active);
        Assert.Equal(["StartLevel"], Usable(game));
    }

    [Fact]
    public void The_first_slot_scenario_is_refused_but_runs_to_its_end_when_forced()
    {
        const Enum_TutorialCode FirstSlot = Enum_TutorialCode.FirstSlot;
        using var game = Driver.InLobby();
        var (tutorial, ended) = (game.Find<Game.Lobby.TutorialManager>(), false);
        tutorial.CreateTutorial(FirstSlot);
        // Both calls must return false; the second is made only once the first has been refused.
        Assert.False(tutorial.TutorialStart(FirstSlot, null) || tutorial.MoveNextStep(FirstSlot));

        tutorial.RunScenario(FirstSlot, () => ended = true);
        // Steps 1 and 5 have the blocker on, and steps 2 to 4 leave it off.
        foreach (var (step, isCovered) in ((bool[])[true, false, false, false, true]).Index())
        {
            Assert.Equal(($"Step{step + 1}", isCovered), (game.Step(2).Find<TutorialStepInfo>().Node.Name, tutorial.blocker.Active));
            // MoveNextStep is what advances the scenario, so this assertion also drives the loop.
            Assert.True(BackButtonHandler.Instance.IsBackButtonBlocking && tutorial.MoveNextStep(FirstSlot));
        }

        game.Until(() => ended, seconds: 0.1f);
        Assert.False(tutorial.IsTutorialInProgress || tutorial.blocker.Active || BackButtonHandler.Instance.IsBackButtonBlocking);
    }

    [Theory]
    [InlineData(10012, false), InlineData(10013, false), InlineData(10014, false), InlineData(10013, true), InlineData(10014, true)]
    public void The_bars_of_a_cutscene_leave_every_decoration_of_the_town_in_sight(int episode, bool isPrologue)
    {
        // A prologue is tried on a town with nothing placed, an epilogue on a finished one.
        using var game = Driver.InTown(episode, placed: isPrologue ? 0 : int.MaxValue);
        var (lobby, screen) = (game.Find<LobbyScene>(), game.Find<UIEpisodeDataContainer>());
        var (player, town) = (lobby.Town.uiCutscene, lobby.Town.View.Node);
        if (isPrologue)
        {
            // The prologue begins before the town's slots are made.
            DataManager.EpisodeProgress.RecordOf(episode)!.isProloguePlayed = false;
            // Splits the code into its numbers: 10013 / 10 % 1000 is 1 and 10013 % 10 is 3.
            screen.LoadEpsodeData(episode / 10 % 1000, episode % 10, lobby.uiSlotItemSelectWindow, onLoadDone: null, isUserSwitch: false);
        }
        else
        {
            player.SetCutSceneInfo(screen.episodeData!.cutsceneEpilogue);
            player.UIOpen(isOpenBlock: true);
        }

        game.UntilFirstLine();
        var barEdge = Bottom(player.topBlocker);
        // Y grows upwards, so the town's top must reach the lower edge of the upper bar, or a gap
        // would show beneath it.
        Assert.True(Top(town) >= barEdge, $"The town ends at {Top(town)}, below the bar's edge at {barEdge}");
        // Slots without a running picture are left out, as they have nothing for the bar to hide.
        Assert.All(game.All<UIEpisodeSlotItem>().Where(slot => slot.decorationImage is { IsRunning: true, Sprite: not null }),
            slot => Assert.True(Top(slot.decorationImage.Node) <= barEdge, $"{slot.MySlotInfo.itemName} reaches {Top(slot.decorationImage.Node)}"));

        game.SkipCutscene();
        // Whatever shift the cutscene gave the town must be undone when it ends.
        Assert.Equal(Vector2.Zero, town.Position);

        static float Top(Node node) => node.LocalToScreen(node.Rect.Max).Y;
        static float Bottom(Node node) => node.LocalToScreen(node.Rect.Min).Y;
    }

    /// <summary>
    /// The story is deliberately left unskipped, so callers meet the prologue themselves.
    /// </summary>
    static Driver Arrive() => Driver.Start(Machine.Online()).UntilPlayOffered().Click("Play").ArriveInLobby();

    /// <summary>
    /// The names keep the order given here, which the expected lists must follow.
    /// </summary>
    static string[] Usable(Driver game) => Array.FindAll(["StartLevel", "Tasks", "Episodes"], name => game.Widget(name) is not null);
}
