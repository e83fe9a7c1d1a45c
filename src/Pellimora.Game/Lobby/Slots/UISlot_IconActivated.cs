/*
 * A tap handed on by the slot's ClickCurrentState moves the slot to IconSelectConfirm, where its
 * icon can be dragged; nothing is paid or saved at this step.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>Offered as a task: its icon waits for a tap.</summary>
public sealed class UISlot_IconActivated(UIEpisodeSlotItem slot) : UISlotBase(slot, EnumEpisodeSlotState.IconActivated)
{
    public override void OnAction()
    {
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.Slot);
        App.Audio.Play(DefineValues.SFX_Slot_Click);
        TutorialManager.Instance.MoveNextStep(Enum_TutorialCode.FirstSlot);
        uiSlotItem.ChangeState(EnumEpisodeSlotState.IconSelectConfirm);
        uiSlotItem.UIOpen();
    }
}
