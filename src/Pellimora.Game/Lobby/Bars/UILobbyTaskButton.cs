/*
 * Fills in and plays the banner for a new task, then leaves the red dot on the task button once
 * the banner has gone. SetNewTaskFX is the way in, and the running routine is kept so that a later
 * call can replace it.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The task button's dot, and the banner that announces a new task.</summary>
public sealed class UILobbyTaskButton : Component
{
    public const float BannerTime = 3.7f, BannerLeaveTime = 0.8f;

    Routine? banner;

    public required Node redPoint { get; init; }
    public required Label txtName { get; init; }
    public required Label txtPrice { get; init; }
    public required Image imageTask { get; init; }
    public required Image imageDefaultTask { get; init; }
    public required Node fxNewTask { get; init; }
    public required Node fxTutoArrow { get; init; }

    public void ShowTaskButtonPoint() => redPoint.Active = true;

    public void HideTaskButtonPoint() => redPoint.Active = fxTutoArrow.Active = false;

    public void SetNewTaskFX(int idx)
    {
        // Without episode data, or with an index outside the slot list, the texts keep their last
        // values and the banner still plays.
        if (DataManager.EpisodeProgress.GetCurrentEpisodeData()?.listDecorationSlots.ElementAtOrDefault(idx) is { } slot) Describe(slot);

        // A banner that is still up starts over, so that its timer does not cut the new one short.
        banner?.Stop();
        fxNewTask.Active = false;
        // Switching off and on again makes a banner that is still showing go through its
        // activation anew.
        fxNewTask.Active = true;
        banner = StartRoutine(hideFX());
    }

    void Describe(DecorationItemSlot slot)
    {
        txtName.Text = LocalizationText.GetText(slot.itemName);
        txtPrice.Text = $"{slot.price}";
        // Only a slot with options shows its first option's icon; a demolition or single-option
        // slot gets the default picture.
        var hasOptions = !slot.IsDemolitionSlot && !slot.IsOneSlot;
        if (hasOptions) imageTask.Sprite = slot.GetSlotDecorationIcon(0);
        imageTask.Enabled = hasOptions;
        imageDefaultTask.Enabled = !hasOptions;
    }

    /// <summary>
    /// The dot appears after 3.7 + 0.8 = 4.5 seconds. A stopped run never gets that far, so its
    /// replacement shows it.
    /// </summary>
    IEnumerator<Wait> hideFX()
    {
        App.Audio.Play(DefineValues.SFX_Lobby_New_Task);
        yield return Wait.Seconds(BannerTime);
        App.Audio.Play(DefineValues.SFX_Lobby_New_Task_Close);
        yield return Wait.Seconds(BannerLeaveTime);
        fxNewTask.Active = false;
        ShowTaskButtonPoint();
    }
}
