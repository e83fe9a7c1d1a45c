/*
 * A tap on a placed slot goes to ItemSelectable, whose entry opens the options, and a late
 * confirmation is saved here at price 0.
 */
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>Placed. A tap opens the options again, and a change is free.</summary>
public sealed class UISlot_ItemSelected(UIEpisodeSlotItem slot) : UISlotChoiceBase(slot, EnumEpisodeSlotState.ItemSelected)
{
    public override void OnEnter()
    {
        base.OnEnter();
        // SetSlotImage can disable the picture and leave its sprite set.
        if (uiSlotItem.decorationImage.Sprite is not null) uiSlotItem.decorationImage.Enabled = true;
    }

    protected override void Open()
    {
        App.Audio.Play(DefineValues.SFX_Slot_Click);
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.Object);
        uiSlotItem.ChangeState(EnumEpisodeSlotState.ItemSelectable);
    }

    protected override void Confirm() => SaveIfChanged(price: 0);
}
