using Pellimora.Game.Data;
using Pellimora.Game.Net;

namespace Pellimora.Game.Lobby;

/// <summary>Shows one track's episodes, one at a time: loads the town, offers its tasks and tells its story.</summary>
public abstract partial class EpisodeScreen(EPISODE_TYPE track) : Component
{
    UISlotItemSelectWindow slotSelectWindow = null!;
    string currentEpisodeAssetBundleName = "";

    public required TownParts Town { get; init; }

    /// <summary>None while this track is not on show.</summary>
    public EpisodeData? episodeData { get; private set; }

    /// <summary>In drawing order.</summary>
    public List<UIEpisodeSlotItem> mySlotList { get; } = [];

    /// <summary>The ids of the slots that are offered as tasks. It is rewritten in place.</summary>
    public List<int> slotPriority { get; } = [];

    protected abstract EpisodeTrackContainer Progress { get; }

    /// <summary>That of the episode on show, which the current code leaves behind when it ends.</summary>
    protected EpisodeProgressInfo Record => Progress.RecordOf(episodeData!.EpisodeCode)!;

    UIEpisodeView View => Town.View;
    Image mainBG => Town.mainBG;
    bool IsCareer => track == EPISODE_TYPE.CAREER;

    /// <param name="isUserSwitch">The player chose this episode, and waits behind the loading blocker.</param>
    /// <param name="onFailed">Follows the notice that the episode cannot be had. The screen is then as it was.</param>
    public void LoadEpsodeData(int nEpisodeNo, int nEpisodeSubNo, UISlotItemSelectWindow selectWindow, Action? onLoadDone,
        bool isUserSwitch, Action? onFailed = null)
    {
        EpisodeAssetManager.StartDownloadEpisodeData(nEpisodeNo, nEpisodeSubNo, OnProgress, bundle =>
        {
            if (!IsAlive) return;

            if (bundle?.Episode is not { } episode || Progress.RecordOf(episode.EpisodeCode) is null)
            {
                UIEpisodeCard.GiveUpOn(bundle);
                onFailed?.Invoke();
                return;
            }

            if (currentEpisodeAssetBundleName != bundle.Name)
                AssetBundleDataManager.Instance.UnloadAssetBundle(currentEpisodeAssetBundleName);
            currentEpisodeAssetBundleName = bundle.Name;
            LoadEpisodeData(episode, selectWindow, isUserSwitch);
            onLoadDone?.Invoke();
        });
    }

    public virtual void OnClickBackground() => BackButtonHandler.Instance.ExecuteAll();

    /// <summary>How far the episode's bundle has come, from 0 to 1.</summary>
    protected virtual void OnProgress(float fProgress) { }

    protected virtual void ClearAllData()
    {
        View.ClearSlots();
        mySlotList.Clear();
        slotPriority.Clear();
        (episodeData, mainBG.Sprite, mainBG.Enabled) = (null, null, false);
    }

    protected abstract void UpdateSlotPriority(bool isAfterConfirm);

    /// <summary>Plays the prologue if it is due, and otherwise brings in the bars.</summary>
    protected virtual void Welcome()
    {
        if (Record.HaveToPlayPrologueCutscene()) PlayPrologueEffect(ReportPrologue);
        else UILobbyMain.Instance.ShowObjects(isFirstInLobby: true);
    }

    /// <summary>Adds whatever the track has besides background and slots.</summary>
    protected virtual void Dress(EpisodeData episode) { }

    protected virtual void ConfirmSlotItem()
    {
        UpdateSlotPriority(isAfterConfirm: true);
        SetAsDefaultStateIfThereIsSelectedSlot(-1);
        if (Record.IsAbleToPlayEpilogueCutscene()) PlayEpilogueEffect();
    }

    protected void PlayPrologueEffect(Action callBack)
    {
        Log.Info(IsCareer ? "PlayPrologueEffect start" : "처음으로 에피소드 열림. 연출 해야되지 않겠니? ");
        PlayCutscene(episodeData!.cutscenePrologue, callBack);
    }

    protected void ReportPrologue() => NetworkMessageFunctions.Net_SetEpisodePrologue(Record.episodeCode, track);

    void PlayCutscene(CutsceneDataContainer cutscene, Action afterwards)
    {
        Town.uiCutscene.SetCutSceneInfo(cutscene);
        Town.uiCutscene.UIOpen(isOpenBlock: IsCareer);
        Town.uiCutscene.AddNextOrPlay(afterwards);
    }

    void LoadEpisodeData(EpisodeData epData, UISlotItemSelectWindow selectWindow, bool isUserSwitch)
    {
        Town.Shown?.ClearAllData();
        (Town.Shown, slotSelectWindow, episodeData) = (this, selectWindow, epData);
        Progress.SetCurrentEpisodeData(epData);
        (mainBG.Sprite, mainBG.Enabled) = (epData.spriteMainBG, true);
        Town.taskButton.Node.Active = IsCareer;
        UpdateSlotPriority(isAfterConfirm: false);
        Welcome();
        GenerateSlots(epData.listDecorationSlots);
        CheckScreenShotButtonActive();
        Dress(epData);
        if (Record.IsAbleToPlayEpilogueCutscene()) PlayEpilogueEffect();
        if (isUserSwitch && Record.IsThisEpisodeCleared()) PlayCeremony(() => UILobbyMain.Instance.ShowObjects(false));
        else if (isUserSwitch) UILoadingBlocker.Instance.CloseLoadingBlocker();
        if (epData.blutprintImg is { } blueprint) Town.bluePrintEffect.SetImage(blueprint);
    }

    void GenerateSlots(List<DecorationItemSlot> listSlots)
    {
        var hooks = new SlotHooks(SlotSelected, AbleToBePlaced, ConfirmSlotItem);
        if (IsCareer) hooks = hooks with { onZoomInFunc = View.ZoomInToSlotItem, onZoomOutFunc = View.ZoomOutFromSlotItem };
        foreach (var record in listSlots.OrderBy(slot => slot.layerPriority))
        {
            var slot = Town.prefSlotItem.Instantiate<UIEpisodeSlotItem>(View.Node);
            slot.Init(record, slotSelectWindow, Town.uiCutscene, mySlotList.Count, hooks);
            mySlotList.Add(slot);
        }

        View.SetMySlotList(mySlotList);
    }

    bool AbleToBePlaced(int nItemID) => slotPriority.Contains(nItemID);

    void SlotSelected(int nSlotIdx)
    {
        if (SetAsDefaultStateIfThereIsSelectedSlot(nSlotIdx))
        {
            slotSelectWindow.Close();
            UILobbyMain.Instance.ShowObjects(false);
            return;
        }

        mySlotList[nSlotIdx].ClickCurrentState();
    }

    /// <summary>Puts every other slot to rest, and says whether one of them was being worked on.</summary>
    bool SetAsDefaultStateIfThereIsSelectedSlot(int nSlotIdx)
    {
        var others = mySlotList.Where((_, position) => position != nSlotIdx).ToList();
        var wasSelected = others.Exists(slot => slot.IsNowSelected());
        foreach (var slot in others) slot.SetSlotAsDefaultState();
        return wasSelected;
    }

    void CheckScreenShotButtonActive() => UITopUIGroupInfo.Live?.setCaptureButtonActive(Record.IsClear());
}
