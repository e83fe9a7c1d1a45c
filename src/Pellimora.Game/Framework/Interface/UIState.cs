namespace Pellimora.Game.Framework;

public enum Enum_TransitionState
{
    MoveToPrev = -1,
    Exit = 0,
}

/// <summary>One state of a <see cref="UIFSM"/>.</summary>
public abstract class UIState(int id)
{
    public int StateID => id;
    public UIState? prevState { get; set; }

    /// <summary>What the back key does in this state, for states that register it.</summary>
    protected Action? onCloseByButton { get; set; }

    public abstract void OnEnter();

    public virtual void OnExit(Enum_TransitionState exitState) { }

    /// <summary>The owner was clicked in this state.</summary>
    public virtual void OnAction() { }
}
