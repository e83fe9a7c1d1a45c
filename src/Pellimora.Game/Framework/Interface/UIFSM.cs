/*
 * Switches between registered states by ID: the old state exits first, then the new one learns its
 * predecessor and becomes current before it enters.
 */
namespace Pellimora.Game.Framework;

/// <summary>A state machine whose states are known by number.</summary>
public sealed class UIFSM
{
    readonly Dictionary<int, UIState> dicStates = [];

    public UIState? CurrentState { get; set; }

    public void AddState(UIState state) => dicStates[state.StateID] = state;

    public void ChangeState(int stateID)
    {
        // An unknown ID leaves the current state in place, without an exit.
        if (!dicStates.TryGetValue(stateID, out var next))
        {
            Log.Error($"[FSM] : 상태 [ID:{stateID}]이 존재 하지 않습니다. ");
            return;
        }

        CurrentState?.OnExit(Enum_TransitionState.Exit);
        next.prevState = CurrentState;
        CurrentState = next;
        next.OnEnter();
    }

    public void OnClickCurrentState()
    {
        // Looked up by ID, so the current state must have been added.
        if (CurrentState is not null) dicStates[CurrentState.StateID].OnAction();
    }
}
