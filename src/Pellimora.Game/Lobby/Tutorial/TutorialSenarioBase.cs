/*
 * Runs a scenario's steps in the order they were added, as a routine that checks IsAbleToMoveNext
 * once a frame. Subclasses fill the list through AddStep, and TutorialManager.MoveNextStep raises
 * the flag.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>A scripted scenario: steps that follow each other as the game reports what the player has done.</summary>
public abstract class TutorialSenarioBase(Enum_TutorialCode code) : Component
{
    public Enum_TutorialCode code { get; } = code;
    public bool IsAbleToMoveNext { get; set; }

    protected List<TutorialStepInfo> tutorialStepList { get; } = [];

    public virtual void StartTutorial(Node blocker, Action onTutorialEnd) => StartRoutine(RunSteps(blocker, onTutorialEnd));

    protected abstract void EndTutorial();

    protected void AddStep(TutorialStepInfo step)
    {
        tutorialStepList.Add(step);
        new Node($"Step{tutorialStepList.Count}").Hidden().With(step).SetParent(Node);
    }

    IEnumerator<Wait> RunSteps(Node circleBlocker, Action onTutorialEnd)
    {
        foreach (var step in tutorialStepList)
        {
            // Cleared before Begin, so a signal raised while the step begins still counts, but one
            // left from earlier doesn't skip it.
            IsAbleToMoveNext = false;
            step.Begin(circleBlocker);
            while (!IsAbleToMoveNext) yield return Wait.Frame;
            step.Node.Active = false;
        }

        EndTutorial();
        onTutorialEnd();
    }
}
