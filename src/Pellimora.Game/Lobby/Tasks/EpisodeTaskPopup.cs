using Pellimora.Game.Data;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Lobby;

/// <summary>The task list of the career episode on screen. It shows the task that was last chosen from it leaving its row.</summary>
public sealed class EpisodeTaskPopup : UIObject
{
    const int Complete = 100;

    static readonly string[] MainCharNames = ["Helen", "Peter", "Olivia", "Principal L."];

    List<int> slotPriority = [], prevSlotPriority = [];
    int prevId;

    /// <summary>One for each career episode. The last also stands for any later one.</summary>
    public required IReadOnlyList<Image> mainCharImgs { get; init; }

    public required Label mainCharName { get; init; }
    public required Template listItemTemplate { get; init; }
    public required Node listLayout { get; init; }
    public required Slider sliderProgress { get; init; }
    public required Label textProgress { get; init; }
    public required Node objGift { get; init; }
    public required Node tutoArrow { get; init; }
    public required StarNotEnoughPopup starNotEnoughPopup { get; init; }

    /// <summary>Set once the episode screen, which needs this list, has been made.</summary>
    public UIEpisodeDataContainer uIEpisodeDataContainer { get; set; } = null!;

    /// <summary>The list is kept, not copied: the episode screen rewrites it in place.</summary>
    public void SetSlotPriority(List<int> slotList) => slotPriority = slotList;

    public void SetPrevSelectItem(int prevID) => prevId = prevID;

    public void Show()
    {
        // After an episode's end the current code has moved on, while the finished town is still on screen.
        var career = DataManager.EpisodeProgress;
        if (Node.Active || career.GetCurrentEpisodeData() is not { } episode) return;
        if (career.RecordOf(episode.EpisodeCode) is not { } record) return;

        UITopUIGroupInfo.TopUI_UpFront();
        Node.Active = true;
        RegisterCloseButtonEvent(Close);
        ShowMainCharacter(career.episodeProgressInfo.IndexOf(record));
        SetTaskListItem(episode);
        ShowProgress(record.IsThisEpisodeCleared() ? Complete : episode.GetProgressPercent(record.selectedSlotItems));
        ShowHint();
    }

    public void Close()
    {
        RemoveCloseButtonEvent();
        UITopUIGroupInfo.TopUI_Restore();
        tutoArrow.Active = Node.Active = false;
        prevId = 0;
    }

    static void ShowHint()
    {
        var hints = TutorialManager.Instance;
        hints.PassTutorial();
        if (!TutorialManager.TutorialKXAvailibilityCheck(Enum_TutorialCode_KX.ClickTaskPopup))
            hints.ShowTutorial(Enum_TutorialCode_KX.ClickFirstTask);
    }

    void ShowMainCharacter(int episodeIndex)
    {
        var shown = Math.Min(episodeIndex, MainCharNames.Length - 1);
        foreach (var (index, image) in mainCharImgs.Index()) image.Enabled = index == shown;
        mainCharName.Text = MainCharNames[shown];
    }

    void SetTaskListItem(EpisodeData episode)
    {
        foreach (var old in listLayout.Children.ToList()) old.DestroyNow();
        var placedRow = slotPriority.Contains(prevId) ? -1 : prevSlotPriority.IndexOf(prevId);
        var placed = placedRow < 0 ? null : SlotOf(prevId);
        foreach (var (row, slotID) in slotPriority.Index())
            AddRow(SlotOf(slotID), needListUp: placed != null && row >= placedRow, row == placedRow ? placed : null);

        if (placedRow >= slotPriority.Count) AddRow(null, needListUp: false, placed);
        prevSlotPriority = [.. slotPriority];

        DecorationItemSlot? SlotOf(int slotID) => episode.listDecorationSlots.Find(slot => slot.slotID == slotID);
    }

    void AddRow(DecorationItemSlot? slot, bool needListUp, DecorationItemSlot? placed) => listItemTemplate
        .Instantiate<UIEpisodeTaskListItem>(listLayout)
        .SetData(this, slot, slot is null ? null : uIEpisodeDataContainer.GetUIEpisodeSlotItem(slot.SlotIndex), needListUp, placed);

    void ShowProgress(int percent)
    {
        sliderProgress.Value = percent;
        textProgress.Text = $"{percent}%";
        objGift.Active = percent < Complete;
    }
}
