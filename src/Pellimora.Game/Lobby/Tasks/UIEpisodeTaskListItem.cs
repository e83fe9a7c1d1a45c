using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>One row of the task list: a task on offer, and the finished one whose place it takes.</summary>
public sealed class UIEpisodeTaskListItem : Component
{
    const float SlideTime = 1;

    static readonly Vector2 Gone = new(2000, 0);

    EpisodeTaskPopup taskPopup = null!;
    DecorationItemSlot? itemSlot;
    UIEpisodeSlotItem? uiSlotItem;

    /// <summary>It waits outside the row until it is slid or put in.</summary>
    public required Node currentObj { get; init; }

    public required Image imageTask { get; init; }
    public required Label txtName { get; init; }
    public required Label txtPrice { get; init; }
    public required Node prevObj { get; init; }
    public required Image prevImageTask { get; init; }
    public required Label prevTxtName { get; init; }

    /// <param name="needListUp">The task slides in once the finished one has left.</param>
    public void SetData(
        EpisodeTaskPopup popup, DecorationItemSlot? decoItem, UIEpisodeSlotItem? uiItem, bool needListUp, DecorationItemSlot? prevDecoItem)
    {
        (taskPopup, itemSlot, uiSlotItem) = (popup, decoItem, uiItem);
        Describe(decoItem, currentObj, imageTask, txtName);
        Describe(prevDecoItem, prevObj, prevImageTask, prevTxtName);
        txtPrice.Text = $"{decoItem?.price}";

        if (needListUp) SlideOut().OnComplete(() => currentObj.MoveTo(default, SlideTime).Eased(Ease.InOutExpo));
        else if (prevDecoItem != null) SlideOut();
        else currentObj.Position = default;
    }

    public void ClickBtn()
    {
        if (uiSlotItem is null || itemSlot is null) return;

        uiSlotItem.SelectObjectByPopup(taskPopup.starNotEnoughPopup);
        taskPopup.Close();
        taskPopup.SetPrevSelectItem(itemSlot.slotID);
    }

    /// <summary>A demolition has no option to show, and keeps the row's own picture.</summary>
    static void Describe(DecorationItemSlot? slot, Node part, Image image, Label name)
    {
        part.Active = slot != null;
        if (slot is null) return;

        if (!slot.IsDemolitionSlot) image.Sprite = slot.GetSlotDecorationIcon(0);
        name.Text = LocalizationText.GetText(slot.itemName);
    }

    Tween SlideOut() => prevObj.MoveTo(Gone, SlideTime).Eased(Ease.InExpo);
}
