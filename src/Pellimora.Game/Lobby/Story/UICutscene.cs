using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>Plays a dialogue between two black bars, a line for each tap, and then runs what has been queued behind it.</summary>
public sealed class UICutscene : UIObjectBase
{
    public const int CoverMoveSize = 150;
    public const float SlideTime = 1;
    const float Dimmed = 0.72f, HintInTime = 0.2f, HintOutTime = 0.1f;

    readonly Queue<Action> nextActionQueue = new();
    Sequence? inSequence;
    int nCurrentCutsceneIdx;
    bool isClosing;

    public required Graphic blocker { get; init; }
    public required Node topBlocker { get; init; }
    public required Node bottomBlocker { get; init; }
    public required Node tapAnywhereText { get; init; }
    public required UICharacterSpeaking uiCharacterSpeaking { get; init; }

    /// <summary>The town behind the dialogue. It is lowered while the bars are in, so that the top bar hides none of its decorations.</summary>
    public UIEpisodeView? townView { get; init; }

    public CutsceneDataContainer cutsceneInfo { get; private set; } = new();

    /// <summary>From the opening until the bars have slid out.</summary>
    public bool isPlaying { get; private set; }

    bool HasLinesLeft => nCurrentCutsceneIdx < cutsceneInfo.cutsceneScripts.Length;

    public void SetCutSceneInfo(CutsceneDataContainer cutsceneInfo) => this.cutsceneInfo = cutsceneInfo;

    /// <summary>True if the action ran at once. The end of a cutscene runs only the oldest of those that wait.</summary>
    public bool AddNextOrPlay(Action nextAction)
    {
        if (isPlaying)
        {
            nextActionQueue.Enqueue(nextAction);
            return false;
        }

        nextAction();
        return true;
    }

    /// <param name="isOpenBlock">Leaves the town undimmed.</param>
    public override void UIOpen(bool isOpenBlock = false)
    {
        UILobbyMain.Instance.HideObjects();
        App.Audio.Play(DefineValues.SFX_Cutscene_In);
        (isPlaying, nCurrentCutsceneIdx) = (true, 0);
        Node.Active = blocker.Enabled = true;
        blocker.Color = blocker.Color.WithAlpha(isOpenBlock ? 0 : Dimmed);
        inSequence = SlideBars(CoverMoveSize, then: () =>
        {
            tapAnywhereText.ScaleTo(1, HintInTime);
            ShowCharacterSpeaking();
        });

        // An episode's prologue opens before its slots are made, so the town is measured once the bars set off.
        if (townView is { } town) inSequence.Insert(0, () => town.Node.MoveYTo(-town.DropUnder(CoverMoveSize), SlideTime));
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL_OBJ("Cutscene Started");
    }

    public void OnClick()
    {
        if (isClosing || inSequence is { IsPlaying: true }) return;

        if (!HasLinesLeft) UIClose();
        else if (uiCharacterSpeaking.IsAbleToMoveNext()) ShowCharacterSpeaking();
    }

    public void OnSkipButton()
    {
        nCurrentCutsceneIdx = cutsceneInfo.cutsceneScripts.Length;
        OnClick();
    }

    public override void UIClose()
    {
        isClosing = true;
        tapAnywhereText.KillTweens();
        tapAnywhereText.ScaleTo(0, HintOutTime);
        App.Audio.Play(DefineValues.SFX_Cutscene_Out);
        inSequence?.Kill();
        SlideBars(-CoverMoveSize, then: Finish);
        townView?.Node.MoveYTo(0, SlideTime);
        uiCharacterSpeaking.UIClose();
        UILobbyMain.Instance.ShowObjects(false);
        ShowStartHint();
    }

    static void ShowStartHint()
    {
        var level = DataManager.UserInfo.GetCurrentGameLevel();
        if (level == 1) TutorialManager.Instance.ShowTutorial(Enum_TutorialCode_KX.ClickGameStartFirstLevel);
        else if (level == 2) TutorialManager.Instance.ShowTutorial(Enum_TutorialCode_KX.ClickGameStartSecondLevel);
    }

    Sequence SlideBars(float inwards, Action then)
    {
        var slide = Node.Sequence().Then(bottomBlocker.MoveYTo(inwards, SlideTime)).And(topBlocker.MoveYTo(-inwards, SlideTime));
        slide.OnComplete(then);
        return slide;
    }

    void ShowCharacterSpeaking()
    {
        if (HasLinesLeft) uiCharacterSpeaking.SetInfo(cutsceneInfo.cutsceneScripts[nCurrentCutsceneIdx++]);
        else myLog.LogError("Error");
    }

    void Finish()
    {
        AppEventManager.AppEvent_INITIAL_LAUNCH_FUNNEL_OBJ("Cutscene Ended");
        isClosing = isPlaying = Node.Active = blocker.Enabled = false;
        if (nextActionQueue.TryDequeue(out var next)) next();
    }
}
