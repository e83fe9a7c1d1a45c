/*
 * Assembles the lobby's node tree and connects its components. Scene first calls the other
 * layouts, whose out parameters hand back the components, then gathers the town's pieces in one
 * TownParts that the two episode containers and the lobby scene receive. The lobby scene is
 * attached last, and the clicks are bound to it after that. Several pieces refer to one another,
 * so the order of the statements matters.
 */
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;
using Pellimora.Scenes.Episodes;
using Pellimora.Scenes.Level;

namespace Pellimora.Scenes.Lobby;

/// <summary>The lobby scene, from back to front: the town, the bars, and the windows that open over them.</summary>
public static class LobbyLayout
{
    public static Node Scene()
    {
        // Stays null until the lobby scene is attached in the return statement. The two loaders
        // below capture the variable and not its value, so they may be passed on now but must not
        // be called before then.
        LobbyScene lobby = null!;
        var blueprintPage = BlueprintLayout.Canvas(out var blueprint);
        var ceremony = ClearCeremony.Canvas(out var clearEffect);
        var view = TownView(out var background, out var backgroundButton, out var dressing);
        var bars = new LobbyBars(blueprint, dressing);
        var options = OptionWindowLayout.Node(out var optionWindow);
        var notice = Canvas.Overlay("NotEnoughCoins", OverlayOrder.Windows, EntryPopups.NotEnoughCoins(out var notEnoughCoins));
        var taskList = TaskListLayout.Canvas(notEnoughCoins, out var tasks);
        var story = CutsceneLayout.Canvas(view, out var cutscene);
        var selection = EpisodeSelection.Canvas(
            loadCareer: (no, sub, isChosen) => lobby.episodeDataContainer.LoadEpsodeData(no, sub, optionWindow, null, isChosen),
            loadSpecial: (no, sub, isChosen) => lobby.specialEpisodeDataContainer.LoadEpsodeData(no, sub, optionWindow, null, isChosen),
            out var broker);
        EpisodeSelection.OpenWith(bars.Episodes, broker);

        // The capture component is created here and attached to the town canvas below, so both
        // places hold the same object.
        var parts = new TownParts
        {
            mainBG = background,
            View = view,
            prefSlotItem = SlotLayout.Template,
            uiCutscene = cutscene,
            bluePrintEffect = blueprint,
            episodeClearEffect = clearEffect,
            uiEpisodeWindowBroker = broker,
            screenShotCapture = new EpisodeScreenShotCapture(),
            taskButton = bars.TaskButton,
        };
        // The clear effect sits on the Zoom node around the view, not on the view itself.
        var town = Canvas.Overlay("Town", OverlayOrder.Scene, new Node("Zoom", view.Node).Filling().With(clearEffect))
            .With(parts.screenShotCapture)
            .With(new UIEpisodeDataContainer { Town = parts, taskPopup = tasks, dressing = dressing }, out var career)
            .With(new UISpecialEpisodeDataContainer { Town = parts }, out var special);
        // The container takes the task popup in its initialiser and the popup needs the container
        // too, so this half of the link has to wait until both exist.
        tasks.uIEpisodeDataContainer = career;
        var hints = HintLayout.Canvas(bars, tasks, optionWindow.goUIObjects);

        // The chain runs from left to right: attaching the lobby scene assigns the variable, and
        // only then are its methods taken as click handlers. An OnClick moved ahead of it would
        // find null.
        return new Node("Lobby", TownEffects.Pools(), town, bars.Root, hints)
            .Holding(options, taskList, notice, selection, blueprintPage, ceremony, story)
            .With(new LobbyScene
            {
                playLevelNo = bars.LevelNo,
                Town = parts,
                episodeDataContainer = career,
                specialEpisodeDataContainer = special,
                uiSlotItemSelectWindow = optionWindow,
                episodeTaskPopup = tasks,
            }, out lobby)
            .OnClick(backgroundButton, lobby.OnClickBackground)
            .OnClick(bars.Start, lobby.OnLevelStart)
            .OnClick(bars.ExtraLevel, lobby.OnRandomLevelStart)
            .OnClick(bars.Tasks, lobby.ShowTaskPopup)
            .OnClick(bars.PiggyBank, lobby.OnClickPiggyBankIcon);
    }

    /// <summary>The garden stands in until an episode has loaded.</summary>
    static UIEpisodeView TownView(out Image background, out Button anywhere, out TownDressing dressing)
    {
        // The button lies on the screen-sized view node, so the whole town answers a tap on the
        // background.
        var node = new Node("View", new Node("Background").Filling().With(new Image("backdrop_garden"), out background))
            .Sized(Screen.Width, Screen.Height)
            .With(new Button(), out anywhere)
            .With(new UIEpisodeView(), out var view);
        // Attached in a statement of its own because its initialiser refers to the node, which is
        // not assigned until the chain above has finished.
        node.With(new TownDressing { View = node, mainBG = background }, out dressing);
        return view;
    }
}
