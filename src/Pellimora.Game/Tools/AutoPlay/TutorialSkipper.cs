using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Tools;

/// <summary>Ends each step of a level's tutorial as soon as it shows.</summary>
public sealed class TutorialSkipper : Component
{
    protected override void Update()
    {
        if (GameManager.Instance.getController<InputController>().CurrentState == INPUT_STATE.TUTORIAL)
            Flow.TutorialManager.Instance.CompleteCurrentTutorial(isWaitWhileDrop: false);
    }
}
