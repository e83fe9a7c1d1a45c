/*
 * Scripts the first-slot scenario as five steps, built in OnCreated and run by the base class.
 * Each step waits for a MoveNextStep call with this scenario's code, so adding or removing one
 * shifts which game event ends which step.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>Guides the cottage's first decoration, and then points to the first level. The player's record keeps it switched off.</summary>
public sealed class Tutorial_FirstSlot() : TutorialSenarioBase(Enum_TutorialCode.FirstSlot)
{
    public const int EpisodeCode = 10011;
    const int AboveCover = 31;

    static readonly Vector2 FirstSlotOffset = new(-28, -170), FingerOffset = new(0, 300);

    public required IReadOnlyList<Node> step3Targets { get; init; }
    public required Template prefStartButtonFinger { get; init; }
    public required IReadOnlyList<Node> step4Targets { get; init; }

    public override void StartTutorial(Node blocker, Action onTutorialEnd)
    {
        Log.Info("Tutorial_FirstSlot 시작");
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("06. Lobby Tutorial Started");
        // Sent before the first step, so it doesn't depend on the player reaching the end, where
        // SetEndTutorial sends it again.
        NetworkMessageFunctions.Net_TutorialFinish(code);
        base.StartTutorial(blocker, onTutorialEnd);
    }

    protected override void EndTutorial() => AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("09. Lobby Tutorial Ended");

    protected override void OnCreated()
    {
        AddStep(new() { blockInfo = new(() => Screen.Centre + FirstSlotOffset, blockingEnable: false) });
        // An empty step hides the cover and just waits for the next signal.
        AddStep(new());
        // The finger is placed by offset: a target at (10, 50) gets it at (10, 350).
        AddStep(new() { prefFinger = prefStartButtonFinger, fingerTargets = step3Targets, fingerPos = FingerOffset });
        AddStep(new() { onCustomAction = () => AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("07. Second Cutscene Started") });
        // With the cover at order 100 the targets are sorted at 131, so they stay above it while
        // it swallows clicks elsewhere.
        AddStep(new()
        {
            blockInfo = new(() => step4Targets[0].ScreenPosition, blockingEnable: true),
            fingerTargets = step4Targets,
            TargetDepth = AboveCover,
            onCustomAction = () =>
            {
                App.Stage.Find<UILobbyStartButton>()?.ShowStartButtonArrow();
                AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("08. Second Cutscene Ended");
            },
        });
    }
}
