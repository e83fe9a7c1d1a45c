using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Lobby;

public delegate bool DeleBoolReturnType(int value);

/// <summary>What a slot asks of the screen that holds it.</summary>
/// <param name="onSelected">The slot was tapped; with its place in the screen's list. The screen decides what the tap does.</param>
/// <param name="onAbleToBePlaced">Whether the slot, by its <c>slotID</c>, is offered as a task now.</param>
/// <param name="onConfirmSlotItem">The story of a first placement has ended.</param>
/// <param name="onZoomInFunc">Brings the view to the slot: with its position, its picture's size and its name.</param>
/// <param name="onZoomOutFunc">Takes the view back.</param>
public sealed record SlotHooks(
    Action<int> onSelected,
    DeleBoolReturnType onAbleToBePlaced,
    Action onConfirmSlotItem,
    Action<Vector2, Vector2, string>? onZoomInFunc = null,
    Action? onZoomOutFunc = null);

/// <summary>A place in the town that takes a decoration: its task icon, and the road from there to a saved choice.</summary>
public sealed partial class UIEpisodeSlotItem : UIObjectWithEffectBase
{
    public const float ConfirmTime = 1.3f;

    static readonly Vector2 IconBox = new(150);

    readonly UIFSM fsm = new();
    SlotHooks hooks = null!;
    int slotItemListIndex = -1;
    UISlotItemSelectWindow? uiSlotItemSelectWindow;
    UICutscene uiCutscene = null!;

    public required Node goIconGroup { get; init; }
    public required Node goIconActivated { get; init; }
    public required Node goIconSelectable { get; init; }
    public required Image slotIcon { get; init; }
    public required Image slotIconDrag { get; init; }
    public required Button slotButton { get; init; }
    public required Label textItemName { get; init; }
    public required Label textPrice { get; init; }
    public DecorationItemSlot MySlotInfo { get; private set; } = null!;
    public EnumEpisodeSlotState currentState => (EnumEpisodeSlotState)(fsm.CurrentState?.StateID ?? 0);

    /// <summary>Where the option window's reports go. A state that takes them sets it.</summary>
    internal Action<SlotSelectAction>? onSelectWindowSelectionEvent { get; set; }

    internal UILobbyStartButton? startButton => field ??= App.Stage.Find<UILobbyStartButton>();

    public void Init(DecorationItemSlot slotInfo, UISlotItemSelectWindow selectWindow, UICutscene uiCutscene, int nSlotItemListIndex,
        SlotHooks hooks)
    {
        (this.hooks, slotItemListIndex, MySlotInfo) = (hooks, nSlotItemListIndex, slotInfo);
        (uiSlotItemSelectWindow, this.uiCutscene) = (selectWindow, uiCutscene);
        Node.Position = slotInfo.iconPos;
        textItemName.Text = LocalizationText.GetText(slotInfo.itemName);
        textPrice.Text = $"{slotInfo.price}";
        if (slotInfo.GetSlotIcon() is { } icon) slotIcon.Sprite = slotIconDrag.Sprite = icon;

        fsm.AddState(new UISlot_NotActivated(this));
        fsm.AddState(new UISlot_IconActivated(this));
        fsm.AddState(new UISlot_IconSelectConfirm(this));
        fsm.AddState(new UISlot_ItemSelectable(this));
        fsm.AddState(new UISlot_ItemSelected(this));

        goIconGroup.ScreenPosition = GlobalFunctions.CheckObjectOutOScreen(goIconGroup.ScreenPosition, IconBox);
        goIconActivated.Active = goIconSelectable.Active = false;
        SetSlotAsDefaultState();
    }

    public bool IsPurchaced() => MySlotInfo.GetCurrentSelectedItemIdx >= 0;

    public bool IsNowSelected() => currentState is EnumEpisodeSlotState.IconSelectConfirm or EnumEpisodeSlotState.ItemSelectable;

    public void ChangeState(EnumEpisodeSlotState newState)
    {
        fsm.ChangeState((int)newState);
        goIconActivated.Active = currentState == EnumEpisodeSlotState.IconActivated;
        goIconSelectable.Active = currentState == EnumEpisodeSlotState.IconSelectConfirm;
    }

    /// <summary>Drops whatever was begun, and shows the slot as it is saved.</summary>
    public void SetSlotAsDefaultState()
    {
        if (MySlotInfo is null)
        {
            Log.Error("this.mySlotInfo is null");
            return;
        }

        ShowSavedChoice();
        ChangeState(decorationImage.Sprite is null && HasNoOptions ? EnumEpisodeSlotState.NotActivated
            : IsPurchaced() ? EnumEpisodeSlotState.ItemSelected
            : hooks.onAbleToBePlaced(MySlotInfo.slotID) ? EnumEpisodeSlotState.IconActivated
            : EnumEpisodeSlotState.NotActivated);
    }

    public void OnClickIcon()
    {
        if (TutorialManager.Instance.IsTutorialInProgress && currentState == EnumEpisodeSlotState.NotActivated) return;

        hooks.onSelected(slotItemListIndex);
    }

    public void ClickCurrentState()
    {
        if (currentState == EnumEpisodeSlotState.NotActivated) return;

        UIOpen();
        fsm.OnClickCurrentState();
    }

    /// <summary>Starts the task from the task list, without the drag.</summary>
    public void SelectObjectByPopup(StarNotEnoughPopup starNotEnoughPopup)
    {
        if (CanBePaid) BeginChoice();
        else starNotEnoughPopup.Show();
    }

    /// <summary>
    /// Takes a report of the option window and hands it to the current state, if that state takes reports. A confirmation first
    /// closes the slot and celebrates, and reaches the state that is current <see cref="ConfirmTime"/> later.
    /// </summary>
    public void OnSelectObject(SlotSelectAction action)
    {
        switch (action)
        {
            case SlotSelectAction.Confirm:
                UIClose();
                PlayConfirmAnimation();
                StartRoutine(PlayOnSelectObjectAfterConfirmAnim(action));
                return;
            case SlotSelectAction.Preview(var option):
                onSelectWindowSelectionEvent?.Invoke(action);
                SetEpisode2Wing(option);
                return;
            case SlotSelectAction.Cancel:
                onSelectWindowSelectionEvent?.Invoke(action);
                SetEpisode2Wing(MySlotInfo.GetCurrentSelectedItemIdx);
                return;
        }
    }

    public void OpenSelectWindow()
    {
        uiSlotItemSelectWindow?.OpenSlotItemSelectWindow(MySlotInfo, OnSelectObject);
        uiSlotItemSelectWindow?.SetAfterCloseAction(DoZoomOut);
        ZoomIn();
    }

    public void CloseSelectWindow() => uiSlotItemSelectWindow?.OnCancelButton();

    /// <summary>Asking cancels a window that is open for another slot.</summary>
    public bool IsOpenSelectWindow() => uiSlotItemSelectWindow?.IsOpen(MySlotInfo.SlotIndex) == true;

    public void DoZoomOut() => hooks.onZoomOutFunc?.Invoke();

    public static void PlayConfirmAnimation() => UILobbyMain.Instance.ShowEpisodeObjectCompleteFX();

    /// <summary>Tells the slot's story, which only a first placement does; when it ends, the screen chooses the next tasks.</summary>
    public void PlayCutscene()
    {
        uiCutscene.SetCutSceneInfo(MySlotInfo.cutscene);
        uiCutscene.UIOpen(false);
        uiCutscene.AddNextOrPlay(hooks.onConfirmSlotItem);
    }

    internal bool CanBePaid => DataManager.MyInfo.IsEnoughToSpendCoin(MySlotInfo.price);

    internal bool HasNoOptions => MySlotInfo.IsDemolitionSlot || MySlotInfo.IsOneSlot;

    internal void BeginChoice()
    {
        App.Audio.Play(DefineValues.SFX_Slot_Drop);
        startButton?.HideStartButtonArrow();
        ChangeState(EnumEpisodeSlotState.ItemSelectable);
        TutorialManager.Instance.MoveNextStep(Enum_TutorialCode.FirstSlot);
    }

    internal void ReturnToPreviousState()
    {
        if (fsm.CurrentState?.prevState is { } previous) ChangeState((EnumEpisodeSlotState)previous.StateID);
    }

    // Other tasks' icons would cover the decoration that is being chosen or celebrated, and the story.
    protected override void LateUpdate() => goIconGroup.Active =
        uiSlotItemSelectWindow?.goUIObjects.Active != true && uiCutscene?.isPlaying != true && !UILobbyMain.Instance.touchCover.Active;

    void ZoomIn() => hooks.onZoomInFunc?.Invoke(Node.Position, decorationImage.Node.Size, MySlotInfo.itemName);

    IEnumerator<Wait> PlayOnSelectObjectAfterConfirmAnim(SlotSelectAction confirm)
    {
        yield return Wait.Seconds(ConfirmTime);
        onSelectWindowSelectionEvent?.Invoke(confirm);
    }
}
