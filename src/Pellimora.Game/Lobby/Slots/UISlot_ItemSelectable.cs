using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>
/// The option window is open. A slot without options confirms itself at once. Only the first placement is paid for and tells the
/// slot's story; a confirmation on a slot that is placed already changes its decoration for nothing and tells no story.
/// </summary>
public sealed class UISlot_ItemSelectable(UIEpisodeSlotItem slot) : UISlotChoiceBase(slot, EnumEpisodeSlotState.ItemSelectable)
{
    /// <summary>The slot is not placed yet: this placement is paid for, and tells the slot's story.</summary>
    bool IsFirstPlacement => !uiSlotItem.IsPurchaced();

    public override void OnEnter()
    {
        base.OnEnter();
        if (!uiSlotItem.HasNoOptions)
        {
            Open();
            UILobbyMain.Instance.HideObjects();
            return;
        }

        var isFirstPlacement = IsFirstPlacement;
        if (Info.IsDemolitionSlot) UILobbyMain.Instance.CheckDataFx();
        Confirm();
        // No story follows a tap on what is already placed, so nothing would bring the picture and the bars back.
        if (!isFirstPlacement) return;

        uiSlotItem.HideDecoration();
        UILobbyMain.Instance.HideObjects();
    }

    protected override void Open() => uiSlotItem.OpenSelectWindow();

    protected override void Confirm()
    {
        var isFirstPlacement = IsFirstPlacement;
        if (isFirstPlacement)
        {
            uiSlotItem.PlayCutscene();
            var progress = DataManager.EnteredEpisodeProgress;
            var order = progress.currentEpisodeNo * 10_000 + progress.currentEpisodeSubNo * 1000 + progress.GetPlacedSlotCount() + 1;
            AppEventManager.AppEvent_OBJ_INSTALLED(order, progress.currentEpisodeCode);
        }
        else
        {
            UILobbyMain.Instance.ShowObjects();
            var isPayer = DataManager.StatisticInfo.isPaymentUser > 0;
            AppEventManager.AppEvent_OBJECT_CHANGE(Info.slotID, isPayer, DataManager.EpisodeProgress.currentEpisodeCode);
        }

        SaveIfChanged(isFirstPlacement ? Info.price : 0);
        uiSlotItem.ChangeState(EnumEpisodeSlotState.ItemSelected);
    }

    protected override void Cancel()
    {
        base.Cancel();
        UILobbyMain.Instance.ShowObjects();
    }

    protected override void Preview(int option)
    {
        App.Audio.Play(DefineValues.SFX_Slot_Click);
        base.Preview(option);
    }
}
