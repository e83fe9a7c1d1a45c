using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The town's one option window. It shows a slot's options and reports to that slot what the player does.</summary>
public sealed class UISlotItemSelectWindow : UIObjectWithEffectBase
{
    const int MiddlePlace = 1;

    Action<SlotSelectAction>? currentSelectAction;
    Action? onAfterCloseAction;
    int nCurrentSlotIdx;

    public required IReadOnlyList<Image> imageSelectable { get; init; }

    /// <summary>Active exactly while the window is open.</summary>
    public required Node goUIObjects { get; init; }

    public required Node selectMarker { get; init; }

    /// <summary>Each holds its place's icon.</summary>
    public required IReadOnlyList<Node> imageSelectableBG { get; init; }

    /// <summary>The slot that it was last opened for.</summary>
    public DecorationItemSlot? Slot { get; private set; }

    public void OpenSlotItemSelectWindow(DecorationItemSlot slotInfo, Action<SlotSelectAction> onSelectItem)
    {
        MarkPlace(Math.Clamp(slotInfo.GetCurrentSelectedItemIdx, 0, DefineValues.SlotItemShowingNum - 1));
        currentSelectAction = onSelectItem;
        goUIObjects.Active = true;
        Init(slotInfo);
        RegisterCloseButtonEvent(OnCancelButton);
        UIOpen();
    }

    /// <summary>The option in that place was chosen, to be shown.</summary>
    public void OnSelectObject(int idx)
    {
        if (currentSelectAction is null)
        {
            Log.Error($"현재 선택 슬롯 액션이 null일 수 없음. 체크. {idx}");
            return;
        }

        MarkPlace(idx);
        currentSelectAction(new SlotSelectAction.Preview(idx));
    }

    public void OnConfirmButton()
    {
        TutorialManager.Instance.MoveNextStep(Enum_TutorialCode.FirstSlot);
        CloseWith(new SlotSelectAction.Confirm());
    }

    public void OnCancelButton()
    {
        if (!TutorialManager.Instance.IsTutorialInProgress) CloseWith(new SlotSelectAction.Cancel());
    }

    /// <summary>Closes without a report.</summary>
    public void Close()
    {
        UIClose();
        currentSelectAction = null;
        goUIObjects.Active = false;
        RemoveCloseButtonEvent();
        onAfterCloseAction?.Invoke();
    }

    /// <summary>Asking cancels a window that is open for another slot.</summary>
    public bool IsOpen(int nSlotNo)
    {
        if (goUIObjects.Active && nSlotNo != nCurrentSlotIdx) OnCancelButton();
        return goUIObjects.Active && nSlotNo == nCurrentSlotIdx;
    }

    public void SetAfterCloseAction(Action? onAfterClose) => onAfterCloseAction = onAfterClose;

    public override void PlayCloseAnimation(Action? endAnimation = null) { }

    void Init(DecorationItemSlot slotInfo)
    {
        (Slot, nCurrentSlotIdx) = (slotInfo, slotInfo.SlotIndex);
        var isMiddleOnly = slotInfo.slotCategory == DecorationItemSlotInfo.MiddleOnlyCategory;
        for (var place = 0; place < DefineValues.SlotItemShowingNum; place++)
        {
            imageSelectableBG[place].Active = !isMiddleOnly || place == MiddlePlace;
            imageSelectable[place].Sprite = slotInfo.GetSlotDecorationIcon(place);
        }

        if (slotInfo.GetCurrentSelectedItemIdx < 0) OnSelectObject(isMiddleOnly ? MiddlePlace : 0);
    }

    void MarkPlace(int place) => selectMarker.SetParentWithZeroPos(imageSelectableBG[place]);

    void CloseWith(SlotSelectAction report)
    {
        currentSelectAction?.Invoke(report);
        Close();
    }
}
