/*
 * Adapts the shared episode screen to the career track by overriding its stages.
 * UpdateSlotPriority recomputes the offers on load and after each confirmed item, and shares that
 * one list with the task popup. On load it runs before Welcome, which may then shorten the list
 * and start the first-slot scenario in place of the usual opening.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The screen of the career's episodes, with the task list, the figures and the way on to the next one.</summary>
public sealed class UIEpisodeDataContainer() : EpisodeScreen(EPISODE_TYPE.CAREER)
{
    public required EpisodeTaskPopup taskPopup { get; init; }
    public required TownDressing dressing { get; init; }

    protected override EpisodeTrackContainer Progress => DataManager.EpisodeProgress;

    /// <summary>
    /// Record reads episodeData, so an episode must be on show whenever the tutorial is still
    /// available.
    /// </summary>
    bool IsFirstSlotScenarioDue => TutorialManager.TutorialAvailibilityCheck(Enum_TutorialCode.FirstSlot)
        && Record.GetPlacedSlotCount() == 0 && Record.episodeCode == Tutorial_FirstSlot.EpisodeCode;

    /// <summary>
    /// Searches by SlotIndex because mySlotList is in drawing order, where a position can differ
    /// from that index.
    /// </summary>
    public UIEpisodeSlotItem? GetUIEpisodeSlotItem(int idx) => mySlotList.Find(slot => slot.MySlotInfo.SlotIndex == idx);

    public override void OnClickBackground()
    {
        if (!TutorialManager.Instance.IsTutorialInProgress) base.OnClickBackground();
    }

    protected override void ClearAllData()
    {
        base.ClearAllData();
        dressing.Clear();
    }

    protected override void Welcome()
    {
        if (!IsFirstSlotScenarioDue)
        {
            base.Welcome();
            return;
        }

        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("04. First Cutscene Started");
        // Must follow UpdateSlotPriority, which would refill the list. Trimming in place also
        // reaches the popup and the placement check: offers 4, 7, 9 become just 4.
        if (slotPriority.Count > 1) slotPriority.RemoveRange(1, slotPriority.Count - 1);
        PlayPrologueEffect(StartFirstSlotScenario);
    }

    protected override void Dress(EpisodeData episode) => dressing.Dress(episode, mySlotList);

    protected override void UpdateSlotPriority(bool isAfterConfirm)
    {
        dressing.DeleteEpisodeFX();
        dressing.CheckHappyAni();
        // A town that is loading has no slots yet, and is dressed once it has.
        if (isAfterConfirm) dressing.CheckEpisodeBgEX();
        TutorialManager.Instance.MoveNextStep(Enum_TutorialCode.FirstSlot);

        var slots = episodeData!.listDecorationSlots;
        // A copy is needed, as the next line empties the list itself.
        List<int> prevSlotPriority = [.. slotPriority];
        slotPriority.Clear();
        slotPriority.AddRange(TaskOffers.Career(slots));
        taskPopup.SetSlotPriority(slotPriority);
        // On load there is nothing to compare with, so no effect is set. After a confirmation,
        // going from 1, 2, 3 to 2, 3, 4 leaves 4 as the new task, passed on as its position in the
        // episode's slot list.
        if (isAfterConfirm && slotPriority.Except(prevSlotPriority).ToList() is [var newTask, ..])
            Town.taskButton.SetNewTaskFX(slots.FindIndex(slot => slot.slotID == newTask));
    }

    protected override void ConfirmSlotItem()
    {
        base.ConfirmSlotItem();
        if (DataManager.LocalOption.Option_BGM) App.Audio.PlayMusic(DefineValues.BGM_Title);
        App.Audio.Stop(DefineValues.SFX_Lobby_AMB1);
        App.Audio.Stop(DefineValues.SFX_Lobby_AMB2);
    }

    protected override void PlayCeremony(Action afterwards)
    {
        dressing.DeleteCharacterFX();
        base.PlayCeremony(afterwards);
    }

    protected override void ShowJewels() => UILobbyMain.PlayJewelObtainEffect(EpisodeReward.Jewels);

    protected override void OnAfterEpisodeEnd()
    {
        DataManager.EpisodeProgress.MoveToNextEpisode();
        base.OnAfterEpisodeEnd();
    }

    void StartFirstSlotScenario()
    {
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL("05. First Cutscene Ended");
        ReportPrologue();
        UILobbyMain.Instance.HideObjects();
        // Creation registers the scenario; starting it first would fail on the dictionary lookup
        // in RunScenario.
        TutorialManager.Instance.CreateTutorial(Enum_TutorialCode.FirstSlot);
        TutorialManager.Instance.TutorialStart(Enum_TutorialCode.FirstSlot, onEndCallBack: null);
    }
}
