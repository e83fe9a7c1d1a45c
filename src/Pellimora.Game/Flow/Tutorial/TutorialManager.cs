using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>Runs the steps that teach something when a level begins. A step ends with a tap, or with the swap that it asks for.</summary>
public sealed class TutorialManager : Component
{
    List<TutorialIngameData> targetDatas = [];
    List<TileSlot> touchTargetTiles = [];
    TutorialIngameData? currentData;
    Action? OnTutorialComplete;
    int currentDataIndex;
    bool _isInit, _isTutorialPlaying;

    public static TutorialManager Instance => Published<TutorialManager>.Instance;

    public required UIIngameTutorialView tutorialView { get; init; }

    /// <summary>The swap of a step has been made, and its turn is still running.</summary>
    public bool isWaitWhileDrop { get; private set; }

    public bool IsActionStep => currentData is { is_action: 1 };

    /// <summary>Runs the level's steps, if it has any, and then the completion action.</summary>
    public void Check(Action onTutorialComplete)
    {
        OnTutorialComplete = onTutorialComplete;
        var level = IngameDataStorage.Instance.loadedLevelData.gid;
        targetDatas = [.. DataManager.GameInfo.GetTargetTutorials(level).OrderBy(step => step.order)];
        _isInit = true;
        currentDataIndex = 0;
        ShowOrFinish();
    }

    public void RemoveCallBack() => OnTutorialComplete = null;

    public TutorialIngameData? GetCurrentData() => currentData;

    public bool CheckTouchEnableTile(TileSlot tile) => touchTargetTiles.Contains(tile);

    /// <summary>A tap on the tutorial, which ends a step that asks for no swap.</summary>
    public void Touch()
    {
        if (_isTutorialPlaying && currentData is { is_action: 0 }) CompleteCurrentTutorial(isWaitWhileDrop: false);
    }

    /// <param name="isWaitWhileDrop">Holds the next step back until the board has settled.</param>
    public void CompleteCurrentTutorial(bool isWaitWhileDrop)
    {
        if (!_isInit) return;

        this.isWaitWhileDrop = isWaitWhileDrop;
        tutorialView.CompleteCurrentTutorial(isWaitWhileDrop);
        _isTutorialPlaying = false;
        if (!isWaitWhileDrop) Next();
    }

    public void DropCompleteAndCheckNextTutorial()
    {
        if (_isTutorialPlaying || !_isInit) return;

        isWaitWhileDrop = false;
        Next();
    }

    /// <summary>The cells of a text such as "3_4^4_4".</summary>
    internal static List<TileSlot> CellsAt(string positions) =>
    [
        .. positions.Split('^', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.Split('_'))
            .Select(cell => MapDataManager.Instance.getTileSlot(int.Parse(cell[0]), int.Parse(cell[1])))
            .OfType<TileSlot>(),
    ];

    protected override void OnCreated() => Published<TutorialManager>.Set(this);

    void Next()
    {
        currentDataIndex++;
        ShowOrFinish();
    }

    void ShowOrFinish()
    {
        if (currentDataIndex < targetDatas.Count) Show(targetDatas[currentDataIndex]);
        else Finish();
    }

    void Show(TutorialIngameData step)
    {
        _isTutorialPlaying = true;
        currentData = step;
        touchTargetTiles = CellsAt(step.finger_position);
        tutorialView.Node.Active = true;
        tutorialView.Show(step);
    }

    void Finish()
    {
        var complete = OnTutorialComplete;
        targetDatas.Clear();
        tutorialView.Node.Active = false;
        OnTutorialComplete = null;
        _isInit = _isTutorialPlaying = false;
        complete?.Invoke();
    }
}
