using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using R3;

namespace Pellimora.Game.Blocks;

/// <summary>What a press on a booster's button does: nothing, open the shop, or choose the booster.</summary>
public enum INGAME_HARD_ITEM_UI_STATE { LOCK, BUY, USE }

/// <summary>A booster's button in the level's bar, with its lock, its stock or its plus sign.</summary>
public sealed class UIHardItem : Component
{
    /// <summary>The first level on which boosters can be used.</summary>
    public const int UnlockLevel = 6;

    INGAME_HARD_ITEM_UI_STATE _currentState;
    IDisposable? countSubscription;

    public required Enum_ItemIID iid { get; init; }
    public required Node lockCoverObject { get; init; }
    public required Node selectedEffect { get; init; }
    public required Node countObject { get; init; }
    public required Label txtCount { get; init; }
    public required Image iconPlus { get; init; }

    /// <summary>Keeps the stock badge hidden.</summary>
    public bool isTutorialLevel { get; init; }

    public MyItemInfo? itemInfo { get; private set; }

    public void LevelStart()
    {
        itemInfo = DataManager.MyInfo.GetMyItemInfo((int)iid);
        SetUnLockLevel();
        countSubscription?.Dispose();
        countSubscription = itemInfo?.itemCountObserver.Subscribe(_ => UpdateCount());
        UpdateCount();
    }

    public void UpdateCount()
    {
        if (itemInfo is null) return;

        if (_currentState == INGAME_HARD_ITEM_UI_STATE.LOCK || isTutorialLevel)
        {
            countObject.Active = false;
            return;
        }

        var hasStock = itemInfo.ItemCount > 0;
        txtCount.Text = $"{itemInfo.ItemCount}";
        txtCount.Node.Active = hasStock;
        iconPlus.Node.Active = !hasStock;
        _currentState = hasStock ? INGAME_HARD_ITEM_UI_STATE.USE : INGAME_HARD_ITEM_UI_STATE.BUY;
    }

    /// <summary>The button was pressed.</summary>
    public void SelectItem()
    {
        if (!CanSelect()) return;

        if (_currentState == INGAME_HARD_ITEM_UI_STATE.BUY) HardItemManager.Instance.Buy((int)iid);
        else if (itemInfo?.ItemCount > 0) HardItemManager.Instance.SelectItem(this);
    }

    protected override void OnDestroyed() => countSubscription?.Dispose();

    void SetUnLockLevel()
    {
        var isLocked = IngameDataStorage.Instance.loadedLevelData.gid < UnlockLevel;
        _currentState = isLocked ? INGAME_HARD_ITEM_UI_STATE.LOCK : INGAME_HARD_ITEM_UI_STATE.USE;
        lockCoverObject.Active = isLocked;
        countObject.Active = !isLocked;
    }

    bool CanSelect() => _currentState != INGAME_HARD_ITEM_UI_STATE.LOCK
        && GameManager.Instance.getController<InputController>().CurrentState is not (INPUT_STATE.FINALE or INPUT_STATE.LOCK)
        && TurnCompleteController.IS_TURN_COMPLETE
        && GameManager.Instance.currentState == IN_GAME_STATE.PLAYING;
}
