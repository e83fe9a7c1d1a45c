using Pellimora.Game.Data;
using Pellimora.Game.Net;
using static Pellimora.Game.Data.Enum_TutorialCode_KX;

namespace Pellimora.Game.Lobby;

/// <summary>
/// The lobby's tutorial: its help for a new player, four hints that show once each, and scripted scenarios. The steps that a level
/// teaches are run by another class of the same name, <see cref="Flow.TutorialManager"/>, so code outside the lobby names this one
/// <c>Lobby.TutorialManager</c>.
/// </summary>
public sealed class TutorialManager : Component
{
    readonly Dictionary<Enum_TutorialCode, TutorialSenarioBase> dicTutorialInfo = [];
    TutorialSenarioBase? currentTutorial;
    Enum_TutorialCode_KX current_TutorialCode_KX;

    public static TutorialManager Instance => Published<TutorialManager>.Instance;

    /// <summary>The dark cover, whose hole is where it stands.</summary>
    public required Node blocker { get; init; }

    public required Node startArrow { get; init; }
    public required Node startButtonCanvas { get; init; }
    public required Node taskArrow { get; init; }
    public required Node taskButtonCanvas { get; init; }
    public required Node doTaskArrow { get; init; }
    public required Tutorial_FirstSlot first_step { get; init; }

    /// <summary>A scenario is running. Hints do not count.</summary>
    public bool IsTutorialInProgress => currentTutorial != null;

    (Node Arrow, Node Button)? Highlighted => current_TutorialCode_KX switch
    {
        ClickGameStartFirstLevel or ClickGameStartSecondLevel => (startArrow, startButtonCanvas),
        ClickTaskPopup => (taskArrow, taskButtonCanvas),
        _ => null,
    };

    public static bool TutorialKXAvailibilityCheck(Enum_TutorialCode_KX code) => DataManager.UserInfo.TutorialKXAvailibilityCheck(code);

    public static bool TutorialAvailibilityCheck(Enum_TutorialCode code) => DataManager.UserInfo.TutorialAvailibilityCheck(code);

    /// <summary>Shows a hint, unless it has been shown before.</summary>
    public void ShowTutorial(Enum_TutorialCode_KX code)
    {
        if (code == None || !TutorialKXAvailibilityCheck(code)) return;

        PassTutorial();
        current_TutorialCode_KX = code;
        DataManager.UserInfo.UpdateTutorialKXProgress(code);
        if (Highlighted is not var (arrow, button))
        {
            doTaskArrow.Active = true;
            return;
        }

        blocker.Active = arrow.Active = true;
        button.Sorted(blocker.EffectiveSorting.Order + 1);
        LateUpdate();
    }

    /// <summary>Takes away the cover and the arrow of the hint on screen. The first task's arrow goes with the task list.</summary>
    public void PassTutorial()
    {
        if (Highlighted is not var (arrow, button)) return;

        blocker.Active = arrow.Active = false;
        button.Sorting = null;
        current_TutorialCode_KX = None;
    }

    public void CreateTutorial(Enum_TutorialCode code)
    {
        if (code != first_step.code) return;

        first_step.Node.Active = true;
        dicTutorialInfo[code] = first_step;
    }

    public bool TutorialStart(Enum_TutorialCode code, Action? onEndCallBack)
    {
        if (!TutorialAvailibilityCheck(code))
        {
            Log.Info($"이미 진행 했는데 왜 다시 들어왔지?? : {code}");
            return false;
        }

        RunScenario(code, onEndCallBack);
        return true;
    }

    /// <summary>Runs a scenario that has been created, whether or not it is due.</summary>
    public void RunScenario(Enum_TutorialCode code, Action? onEndCallBack)
    {
        Log.Info($"Start tutorial : {code}");
        currentTutorial = dicTutorialInfo[code];
        blocker.Active = true;
        BackButtonHandler.Instance.BlockBackButton(true);
        currentTutorial.StartTutorial(blocker, onTutorialEnd: () =>
        {
            SetEndTutorial(code);
            onEndCallBack?.Invoke();
        });
    }

    /// <summary>Lets that scenario take its next step, if it is running.</summary>
    public bool MoveNextStep(Enum_TutorialCode code) => currentTutorial?.code == code && (currentTutorial.IsAbleToMoveNext = true);

    protected override void OnCreated()
    {
        Published<TutorialManager>.Set(this);
        blocker.Active = false;
    }

    // A hint begins while the bars are still sliding in.
    protected override void LateUpdate()
    {
        if (Highlighted is var (arrow, _)) blocker.WorldPosition = arrow.WorldPosition;
    }

    void SetEndTutorial(Enum_TutorialCode code)
    {
        DataManager.UserInfo.UpdateTutorialProgress(code);
        currentTutorial = null;
        blocker.Active = false;
        blocker.Require<Hotspot>().Enabled = true;
        BackButtonHandler.Instance.BlockBackButton(false);
        NetworkMessageFunctions.Net_TutorialFinish(code);
    }
}
