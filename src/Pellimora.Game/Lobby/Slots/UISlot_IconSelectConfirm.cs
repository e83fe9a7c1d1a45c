/*
 * Waits for the slot's icon to be dropped on its place. The constructor hooks the drop once, while
 * entering and leaving add and remove the icon's effect and the back key's handler. A drop begins
 * the choice if the coins suffice; otherwise the slot stays in this state and the start button's
 * arrow is shown.
 */
namespace Pellimora.Game.Lobby;

/// <summary>The task's icon lies beside the slot, to be dragged onto it.</summary>
public sealed class UISlot_IconSelectConfirm : UISlotBase
{
    readonly UIDragDrop? uiDragDrop;
    Node? spawnedDragSlotEffect;

    public UISlot_IconSelectConfirm(UIEpisodeSlotItem slot) : base(slot, EnumEpisodeSlotState.IconSelectConfirm)
    {
        uiDragDrop = slot.goIconSelectable.GetAllWithin<UIDragDrop>().FirstOrDefault();
        if (uiDragDrop is null)
        {
            Log.Error("uiDragDrop == null");
            return;
        }

        uiDragDrop.onDropSuccess = OnDropSuccess;
        uiDragDrop.SetPosition();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (uiDragDrop is not null)
        {
            spawnedDragSlotEffect = ParticlePoolManager.Instance.FX_SlotIconSelect.Spawn(parent: uiDragDrop.Node);
            spawnedDragSlotEffect.SiblingIndex = 0;
            uiDragDrop.SetEffect(spawnedDragSlotEffect);
        }

        // Called only for its side effect, so the answer is dropped: another slot's window is
        // cancelled, except during a tutorial.
        uiSlotItem.IsOpenSelectWindow();
        BackButtonHandler.Instance.RegisterEvent(onCloseByButton!);
    }

    public override void OnExit(Enum_TransitionState exitState)
    {
        base.OnExit(exitState);
        // The drag lets go of the effect before it is recycled.
        uiDragDrop?.SetEffect(null);
        spawnedDragSlotEffect?.Recycle();
        spawnedDragSlotEffect = null;
    }

    void OnDropSuccess()
    {
        if (uiSlotItem.CanBePaid)
        {
            // Only checked so far: the price is charged when the choice is confirmed.
            uiSlotItem.BeginChoice();
            return;
        }

        App.Audio.Play(DefineValues.SFX_Slot_NotEnoughCoin);
        ParticlePoolManager.PlayParticle(ParticlePoolManager.Instance.Particle_NotEnoughCoin, uiSlotItem.Node, playAuto: true);
        uiSlotItem.startButton?.ShowStartButtonArrow();
    }
}
