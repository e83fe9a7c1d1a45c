using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>What the option window tells its slot that the player did.</summary>
public abstract record SlotSelectAction
{
    SlotSelectAction() { }

    /// <summary>An option is on show, by its place in the window, which is its index in the slot's list.</summary>
    public sealed record Preview(int Option) : SlotSelectAction;

    /// <summary>The player keeps the option last shown.</summary>
    public sealed record Confirm : SlotSelectAction;

    /// <summary>The player left the window without a choice, or another slot took the window.</summary>
    public sealed record Cancel : SlotSelectAction;
}

/// <summary>
/// A state that takes the option window's reports: <see cref="UISlot_ItemSelectable"/> while the window is open, and
/// <see cref="UISlot_ItemSelected"/> when a confirmation arrives after the slot was put back to rest. On entry the option to save is
/// the saved one, or the first for a slot not yet placed, and each preview replaces it (the window previews one at once for a slot
/// not yet placed). A confirmation saves it only when it differs from the saved one; a cancellation forgets it and shows the slot
/// as it is saved.
/// </summary>
public abstract class UISlotChoiceBase(UIEpisodeSlotItem slot, EnumEpisodeSlotState id) : UISlotBase(slot, id)
{
    /// <summary>The option to save.</summary>
    int nLastSelectedIdx;

    protected DecorationItemSlot Info => uiSlotItem.MySlotInfo;

    public override void OnEnter()
    {
        base.OnEnter();
        uiSlotItem.onSelectWindowSelectionEvent = OnSelectObject;
        nLastSelectedIdx = Math.Max(Info.GetCurrentSelectedItemIdx, 0);
    }

    public override void OnExit(Enum_TransitionState exitState) => uiSlotItem.onSelectWindowSelectionEvent = null;

    public override void OnAction()
    {
        if (uiSlotItem.IsOpenSelectWindow()) uiSlotItem.CloseSelectWindow();
        else Open();
    }

    public void OnSelectObject(SlotSelectAction action)
    {
        switch (action)
        {
            case SlotSelectAction.Preview(var option):
                Preview(option);
                break;
            case SlotSelectAction.Confirm:
                Confirm();
                break;
            case SlotSelectAction.Cancel:
                Cancel();
                break;
        }
    }

    /// <summary>The slot was tapped while its window was closed.</summary>
    protected abstract void Open();

    protected abstract void Confirm();

    protected virtual void Cancel() => uiSlotItem.SetSlotAsDefaultState();

    protected virtual void Preview(int option)
    {
        nLastSelectedIdx = option;
        uiSlotItem.SetSlotImage(option);
    }

    protected void SaveIfChanged(int price)
    {
        if (nLastSelectedIdx == Info.GetCurrentSelectedItemIdx) return;

        DataManager.EnteredEpisodeProgress.SetCurrentEpisodeSlotItem(Info.SlotIndex, nLastSelectedIdx, price);
    }
}
