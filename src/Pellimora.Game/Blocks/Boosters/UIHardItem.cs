using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using R3;

namespace Pellimora.Game.Blocks;

/// <summary>What a press on a booster's button does: nothing, open the shop, or choose the booster.</summary>
public enum INGAME_HARD_ITEM_UI_STATE { LOCK, BUY, USE }

/// <summary>The parts of a booster's button that change with its state.</summary>
public sealed record BoosterButtonLook(Node lockCoverObject, Node selectedEffect, Node countObject, Label txtCount, Image iconPlus);

/// <summary>A booster's button in the level's bar, with its lock, its stock or its plus sign.</summary>
public abstract class UIHardItem(Enum_ItemIID iid, BoosterButtonLook look) : Component
{
    /// <summary>The first level on which boosters can be used.</summary>
    public const int UnlockLevel = 6;

    INGAME_HARD_ITEM_UI_STATE _currentState;
    IDisposable? countSubscription;

    public Enum_ItemIID iid { get; } = iid;
    public Node lockCoverObject => look.lockCoverObject;
    public Node selectedEffect => look.selectedEffect;
    public Node countObject => look.countObject;
    public Label txtCount => look.txtCount;
    public Image iconPlus => look.iconPlus;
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

        if (_currentState == INGAME_HARD_ITEM_UI_STATE.LOCK)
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

/// <summary>The hammer's button.</summary>
public sealed class UIHammer(BoosterButtonLook look) : UIHardItem(Enum_ItemIID.Hammer, look);

/// <summary>The bomb's button.</summary>
public sealed class UIBomb(BoosterButtonLook look) : UIHardItem(Enum_ItemIID.Bomb, look);

/// <summary>The vacuum's button.</summary>
public sealed class UIColRemover(BoosterButtonLook look) : UIHardItem(Enum_ItemIID.Rocket_H, look);

/// <summary>The drill's button.</summary>
public sealed class UIRowRemover(BoosterButtonLook look) : UIHardItem(Enum_ItemIID.Rocket_V, look);
