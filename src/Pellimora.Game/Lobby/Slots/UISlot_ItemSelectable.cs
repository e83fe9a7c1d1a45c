using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The option window is open. A slot without options confirms itself at once.</summary>
public sealed class UISlot_ItemSelectable(UIEpisodeSlotItem slot, DeleBoolReturnType playCutscene)
    : UISlotChoiceBase(slot, EnumEpisodeSlotState.ItemSelectable)
{
    const int NoOption = 99;

    public override void OnEnter()
    {
        base.OnEnter();
        if (!uiSlotItem.HasNoOptions)
        {
            Open();
            UILobbyMain.Instance.HideObjects();
            return;
        }

        var wasPlaced = uiSlotItem.IsPurchaced();
        if (Info.IsDemolitionSlot) UILobbyMain.Instance.CheckDataFx();
        Confirm();
        // No story follows a tap on what is already placed, so nothing would bring the picture and the bars back.
        if (wasPlaced) return;

        uiSlotItem.SetSlotImage(NoOption);
        UILobbyMain.Instance.HideObjects();
    }

    protected override void Open() => uiSlotItem.OpenSelectWindow();

    protected override void Confirm()
    {
        var isFirstPlacement = playCutscene((int)EnumSlotSelectAction.Confirm);
        if (isFirstPlacement)
        {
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

    protected override void Preview(int idx)
    {
        App.Audio.Play(DefineValues.SFX_Slot_Click);
        base.Preview(idx);
    }
}
