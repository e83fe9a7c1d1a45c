using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The cover that darkens the lobby around a hint's arrow, and the first-slot scenario's finger.</summary>
public static class HintLayout
{
    /// <summary>The cover reaches every edge of the screen from wherever its hole is.</summary>
    const float Reach = 2.5f;

    static readonly Template Finger = new("Finger", () => Motions.Bobbing(Kit.Picture("icon_finger", 150).Rotated(180), 30, seconds: 0.8f));

    public static Node Canvas(LobbyBars bars, EpisodeTaskPopup tasks, Node optionWindow)
    {
        var cover = new Node("Cover", Kit.Picture("kit_disc", 250).Having(out Image hole), Kit.Picture("kit_glow", 420).Faded(0.7f))
            .Sized(Screen.Width * Reach, Screen.Height * Reach)
            .With(new Box(Color.Black.WithAlpha(0.6f)) { HiddenByMasks = true })
            .With(new Hotspot());
        hole.Node.With(new SpriteMask());
        var scenario = new Node("FirstSlot").Hidden().Sorted(OverlayOrder.Cutscene).With(
            new Tutorial_FirstSlot { step3Targets = [optionWindow], prefStartButtonFinger = Finger, step4Targets = [bars.Start.Node] },
            out var firstSlot);
        return Engine.Canvas.Overlay("Hints", OverlayOrder.Hints, cover, scenario).With(new TutorialManager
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
