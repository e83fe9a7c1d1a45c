using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Lobby;

/// <summary>What the option window reports, when it is not the index of an option to preview.</summary>
public enum EnumSlotSelectAction
{
    Cancel = -1,
    Confirm = 999,
}

public delegate bool DeleBoolReturnType(int value);

/// <summary>A place in the town that takes a decoration: its task icon, and the road from there to a saved choice.</summary>
public sealed partial class UIEpisodeSlotItem : UIObjectWithEffectBase
{
    public const float ConfirmTime = 1.3f;

    static readonly Vector2 IconBox = new(150);

    readonly UIFSM fsm = new();
    Action<int> onSelected = null!;
    Action onConfirmSlotItem = null!;
    DeleBoolReturnType onAbleToBePlaced = null!;
    int slotItemListIndex = -1;
    UISlotItemSelectWindow? uiSlotItemSelectWindow;
    UICutscene? uiCutscene;

    public required Node goIconGroup { get; init; }
    public required Node goIconActivated { get; init; }
    public required Node goIconSelectable { get; init; }
    public required Image slotIcon { get; init; }
    public required Image slotIconDrag { get; init; }
    public required Button slotButton { get; init; }
    public required Label textItemName { get; init; }
    public required Label textPrice { get; init; }

    /// <summary>Takes the slot's position, its picture's size and its name.</summary>
    public Action<Vector2, Vector2, string>? onZoomInFunc { get; set; }

    public Action? onZoomOutFunc { get; set; }
    public DecorationItemSlot MySlotInfo { get; private set; } = null!;
    public EnumEpisodeSlotState currentState => (EnumEpisodeSlotState)(fsm.CurrentState?.StateID ?? 0);

    /// <summary>Where the option window's reports go. A state that takes them sets it.</summary>
    internal Action<int>? onSelectWindowSelectionEvent { get; set; }

    internal UILobbyStartButton? startButton => field ??= App.Stage.Find<UILobbyStartButton>();

    public void Init(DecorationItemSlot slotInfo, UISlotItemSelectWindow selectWindow, UICutscene? uiCutscene, Action<int> onSelected,
        int nSlotItemListIndex, DeleBoolReturnType onAbleToBePlaced, Action onConfirmSlotItem)
    {
        (this.onSelected, this.onAbleToBePlaced, this.onConfirmSlotItem) = (onSelected, onAbleToBePlaced, onConfirmSlotItem);
        (slotItemListIndex, MySlotInfo, uiSlotItemSelectWindow, this.uiCutscene) = (nSlotItemListIndex, slotInfo, selectWindow, uiCutscene);
        Node.Position = slotInfo.iconPos;
        textItemName.Text = LocalizationText.GetText(slotInfo.itemName);
        textPrice.Text = $"{slotInfo.price}";
        if (slotInfo.GetSlotIcon() is { } icon) slotIcon.Sprite = slotIconDrag.Sprite = icon;

        fsm.AddState(new UISlot_NotActivated(this));
        fsm.AddState(new UISlot_IconActivated(this));
        fsm.AddState(new UISlot_IconSelectConfirm(this));
        fsm.AddState(new UISlot_ItemSelectable(this, PlayCutscene));
        fsm.AddState(new UISlot_ItemSelected(this));

        goIconGroup.ScreenPosition = GlobalFunctions.CheckObjectOutOScreen(goIconGroup.ScreenPosition, IconBox);
        goIconActivated.Active = goIconSelectable.Active = false;
        SetSlotAsDefaultState();
    }

    public void SetZoomFunction(Action<Vector2, Vector2, string>? zoomInFunc, Action? zoomOutFunc) =>
        (onZoomInFunc, onZoomOutFunc) = (zoomInFunc, zoomOutFunc);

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
            : onAbleToBePlaced(MySlotInfo.slotID) ? EnumEpisodeSlotState.IconActivated
            : EnumEpisodeSlotState.NotActivated);
    }

    public void OnClickIcon()
    {
        if (TutorialManager.Instance.IsTutorialInProgress && currentState == EnumEpisodeSlotState.NotActivated) return;

        onSelected(slotItemListIndex);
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

    /// <summary>Takes a report of the option window: an <see cref="EnumSlotSelectAction"/> or an option's index.</summary>
    public void OnSelectObject(int idx)
    {
        if (idx == (int)EnumSlotSelectAction.Confirm)
        {
            UIClose();
            PlayConfirmAnimation();
            StartRoutine(PlayOnSelectObjectAfterConfirmAnim(idx));
            return;
        }

        onSelectWindowSelectionEvent?.Invoke(idx);
        SetEpisode2Wing(idx);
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

    public void DoZoomOut() => onZoomOutFunc?.Invoke();

    public static void PlayConfirmAnimation() => UILobbyMain.Instance.ShowEpisodeObjectCompleteFX();

    /// <returns>Whether the story began, which it only does for a first placement.</returns>
    public bool PlayCutscene(int nIdx)
    {
        if (IsPurchaced()) uiCutscene = null;
        if (uiCutscene is null) return false;

        uiCutscene.SetCutSceneInfo(MySlotInfo.cutscene);
        uiCutscene.UIOpen(false);
        uiCutscene.AddNextOrPlay(onConfirmSlotItem);
        return true;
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

    void ZoomIn() => onZoomInFunc?.Invoke(Node.Position, decorationImage.Node.Size, MySlotInfo.itemName);

    IEnumerator<Wait> PlayOnSelectObjectAfterConfirmAnim(int idx)
    {
        yield return Wait.Seconds(ConfirmTime);
        onSelectWindowSelectionEvent?.Invoke(idx);
    }
}
