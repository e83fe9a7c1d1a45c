using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>
/// The level's tutorial: runs the steps that teach something when a level begins. A step ends with a tap, or with the swap that it
/// asks for. The lobby's hints are another class of the same name, <see cref="Lobby.TutorialManager"/>, so code outside the level's
/// flow names this one <c>Flow.TutorialManager</c>.
/// </summary>
public sealed class TutorialManager : Component
{
    List<TutorialIngameData> targetDatas = [];
    List<TileSlot> touchTargetTiles = [];
    TutorialIngameData? currentData;
    Func<bool>? OnTutorialComplete;
    int currentDataIndex;
    bool _isInit, _isTutorialPlaying;

    public static TutorialManager Instance => Published<TutorialManager>.Instance;

    public required UIIngameTutorialView tutorialView { get; init; }

    /// <summary>The swap of a step has been made, and its turn is still running.</summary>
    public bool isWaitWhileDrop { get; private set; }

    public bool IsActionStep => currentData is { is_action: 1 };

    /// <summary>Runs the level's steps, if it has any, and then the completion action.</summary>
    /// <param name="onTutorialComplete">Answers whether it has started the drop again.</param>
    /// <returns>Whether the level has no steps and the completion action, run at once, has started the drop again.</returns>
    public bool Check(Func<bool> onTutorialComplete)
    {
        OnTutorialComplete = onTutorialComplete;
        var level = IngameDataStorage.Instance.loadedLevelData.gid;
        targetDatas = [.. DataManager.GameInfo.GetTargetTutorials(level).OrderBy(step => step.order)];
        _isInit = true;
        currentDataIndex = 0;
        return ShowOrFinish();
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
    /// <returns>Whether the completion action has started the drop again, which only a step that holds nothing back can lead to.</returns>
    public bool CompleteCurrentTutorial(bool isWaitWhileDrop)
    {
        if (!_isInit) return false;

        this.isWaitWhileDrop = isWaitWhileDrop;
        tutorialView.CompleteCurrentTutorial(isWaitWhileDrop);
        _isTutorialPlaying = false;
        return !isWaitWhileDrop && Next();
    }

    /// <summary>Shows the next step once the board has settled, or ends the tutorial with the completion action.</summary>
    /// <returns>Whether the completion action has started the drop again.</returns>
    public bool DropCompleteAndCheckNextTutorial()
    {
        if (_isTutorialPlaying || !_isInit) return false;

        isWaitWhileDrop = false;
        return Next();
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

    // These answer whether the completion action has started the drop again.
    bool Next()
    {
        currentDataIndex++;
        return ShowOrFinish();
    }

    bool ShowOrFinish()
    {
        if (currentDataIndex >= targetDatas.Count) return Finish();

        Show(targetDatas[currentDataIndex]);
        return false;
    }

    void Show(TutorialIngameData step)
    {
        _isTutorialPlaying = true;
        currentData = step;
        touchTargetTiles = CellsAt(step.finger_position);
        tutorialView.Node.Active = true;
        tutorialView.Show(step);
    }

    bool Finish()
    {
        var complete = OnTutorialComplete;
        targetDatas.Clear();
        tutorialView.Node.Active = false;
        OnTutorialComplete = null;
        _isInit = _isTutorialPlaying = false;
        return complete?.Invoke() ?? false;
    }
}
