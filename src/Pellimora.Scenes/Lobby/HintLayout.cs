/*
 * Builds the hint overlay over parts that other layouts have already made: the arrows and buttons
 * of the bars and the task popup are only referenced here, so those must exist first. The
 * first-slot scenario is built before the manager, which takes it as its first step.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The cover that darkens the lobby around a hint's arrow, and the first-slot scenario's finger.</summary>
public static class HintLayout
{
    static readonly Template Finger = new("Finger", () => Motions.Bobbing(Kit.Picture("icon_finger", 150).Rotated(180), 30, seconds: 0.8f));

    public static Node Canvas(LobbyBars bars, EpisodeTaskPopup tasks, Node optionWindow)
    {
        var cover = new Node("Cover").With(new Image("hint_cover")).With(new Hotspot());
        var scenario = new Node("FirstSlot").Hidden().Sorted(OverlayOrder.Cutscene).With(
            new Tutorial_FirstSlot { step3Targets = [optionWindow], prefStartButtonFinger = Finger, step4Targets = [bars.Start.Node] },
            out var firstSlot);
        // The start arrow is found through the UILobbyStartButton that LobbyBars attaches to the
        // start button.
        return Engine.Canvas.Overlay("Hints", OverlayOrder.Hints, cover, scenario).With(new Game.Lobby.TutorialManager
        {
            blocker = cover,
            startArrow = bars.Start.Node.Require<UILobbyStartButton>().fxArrow,
            startButtonCanvas = bars.Start.Node,
            taskArrow = bars.TaskButton.fxTutoArrow,
            taskButtonCanvas = bars.Tasks.Node,
            doTaskArrow = tasks.tutoArrow,
            first_step = firstSlot,
        });
    }
}
