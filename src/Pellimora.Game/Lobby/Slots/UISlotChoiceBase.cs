using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>A state that takes the option window's reports.</summary>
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

    public void OnSelectObject(int idx)
    {
        if (idx == (int)EnumSlotSelectAction.Confirm) Confirm();
        else if (idx == (int)EnumSlotSelectAction.Cancel) Cancel();
        else Preview(idx);
    }

    /// <summary>The slot was tapped while its window was closed.</summary>
    protected abstract void Open();

    protected abstract void Confirm();

    protected virtual void Cancel() => uiSlotItem.SetSlotAsDefaultState();

    protected virtual void Preview(int idx)
    {
        nLastSelectedIdx = idx;
        uiSlotItem.SetSlotImage(idx);
    }

    protected void SaveIfChanged(int price)
    {
        if (nLastSelectedIdx == Info.GetCurrentSelectedItemIdx) return;

        DataManager.EnteredEpisodeProgress.SetCurrentEpisodeSlotItem(Info.SlotIndex, nLastSelectedIdx, price);
    }
}
