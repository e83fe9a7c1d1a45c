namespace Pellimora.Game.Lobby;

public enum EnumEpisodeSlotState
{
    NotActivated,
    IconActivated,
    IconSelectConfirm,
    ItemSelectable,
    ItemSelected,
}

/// <summary>One state of a decoration slot.</summary>
public abstract class UISlotBase : UIState
{
    protected UISlotBase(UIEpisodeSlotItem slot, EnumEpisodeSlotState id) : base((int)id)
    {
        uiSlotItem = slot;
        // The slot's own method, so that the back key forgets it when the slot is destroyed.
        onCloseByButton = slot.ReturnToPreviousState;
    }

    protected UIEpisodeSlotItem uiSlotItem { get; }

    public override void OnEnter() => uiSlotItem.slotButton.Enabled = true;

    public override void OnExit(Enum_TransitionState exitState)
    {
        BackButtonHandler.Instance.RemoveEvent(onCloseByButton);
        prevState = null;
    }
}

/// <summary>Not offered, or with nothing left to tap.</summary>
public sealed class UISlot_NotActivated(UIEpisodeSlotItem slot) : UISlotBase(slot, EnumEpisodeSlotState.NotActivated);
