/*
 * Runs a booster from choice to end. SelectItem dims the cells that the booster cannot hit, and
 * UseItem starts a turn and hands the cell to a new controller. When that controller reports
 * success, the use is sent to the server and the count lowered. Cancelling and succeeding both end
 * in OnUseComplete, which restores the board and the input state.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;
using Pellimora.Game.Net;

namespace Pellimora.Game.Blocks;

/// <summary>Lets the player choose a booster and use it on a cell. A use is a turn of its own that costs no move.</summary>
public sealed class HardItemManager : Component
{
    const int DimmedOrder = 2;

    /// <summary>
    /// The cells dimmed at selection. The list is kept so that exactly these get their previous
    /// layer back, even if a hit has since changed what the booster could target.
    /// </summary>
    readonly List<TileSlot> _layerChangedTiles = [];
    UIHardItem? _selectedItem;
    /// <summary>
    /// Set from the moment of use until its end. Meanwhile it blocks a second use and a cancel.
    /// </summary>
    HardItemController? _itemController;

    public static HardItemManager Instance => Published<HardItemManager>.Instance;

    public required HintController hintController { get; init; }
    public required InputController inputController { get; init; }

    /// <summary>Darkens what the chosen booster cannot hit. It lies between the floor and the blocks.</summary>
    public required Node blocker { get; init; }

    /// <summary>Chooses a booster, or puts it back at the second press.</summary>
    public void SelectItem(UIHardItem button)
    {
        if (!TurnCompleteController.IS_TURN_COMPLETE) return;

        // Pressing a different booster while one is chosen does nothing; the chosen one has to be
        // put back first.
        if (_selectedItem is null) Select(button);
        else if (_selectedItem == button && _itemController is null) Cancel();
    }

    public void Buy(int iid)
    {
        if (_selectedItem is not null) return;

        PopupManager.Instance.ShowPopup<PopUpIngameItemShopSandoviel>(PopupLibrary.Instance.PopUpItemStore).SetData(iid);
    }

    public void UseItem(TileSlot? cell)
    {
        // A cell that the booster cannot hit leaves it chosen, so the player can try another.
        if (_selectedItem is null || _itemController is not null || cell is null || !CheckUseEnable(cell)) return;

        _itemController = HardItemFactory.Instance.GetItem((int)_selectedItem.iid);
        _itemController.AddEventListener(HardItemController.ITEM_USE_SUCCESS, (_, _) => OnUseSuccess());
        _selectedItem.selectedEffect.Active = false;
        blocker.Active = false;
        // The turn has to be open before the controller schedules its hit and its end within it.
        TurnCompleteController.StartTurn();
        _itemController.Use(cell);
    }

    /// <summary>Whether the chosen booster can hit anything on a cell.</summary>
    public bool CheckUseEnable(TileSlot cell) =>
        Allows(cell.GetConnectedTileCover()?.GetSpecData())
        || Allows(cell.GetConnectedTile()?.GetSpecData())
        || Allows(cell.GetBlockCover()?.GetSpecData())
        || Allows(cell.getBlock()?.GetSpecData());

    protected override void OnCreated() => Published<HardItemManager>.Set(this);

    /// <summary>
    /// With nothing chosen this is false for every spec, so no cell counts as usable.
    /// </summary>
    bool Allows(BlockSpec? spec) => _selectedItem is { } item && spec is not null && spec.AttackEnableHardItemList.Contains((int)item.iid);

    void Select(UIHardItem button)
    {
        inputController.ChangeState(INPUT_STATE.ITEM);
        hintController.StopTimer();
        _selectedItem = button;
        // Must follow the assignment above, because the check reads the chosen booster; before it,
        // every cell would be dimmed.
        SetUseEnableBlocks();
        blocker.Active = true;
        button.selectedEffect.Active = true;
    }

    void Cancel()
    {
        hintController.StartTimer();
        OnUseComplete();
    }

    void OnUseSuccess()
    {
        // The id and the item are read before OnUseComplete clears both fields.
        NetworkMessageFunctions.Net_IngameItemUse(_itemController!.iid);
        _selectedItem!.itemInfo?.UpdateCount(-1);
        OnUseComplete();
    }

    /// <summary>
    /// After a cancel there is no controller, so only the selection is undone, but the drop step is
    /// run in either case.
    /// </summary>
    void OnUseComplete()
    {
        _selectedItem?.selectedEffect.Active = false;
        _selectedItem = null;
        _itemController?.Node.Destroy();
        _itemController = null;
        SetUseEnableBlocksReturn();
        blocker.Active = false;
        GameManager.Instance.executeLogic(LOGIC_SEQUENCE.DROP);
        inputController.ChangeState(INPUT_STATE.DEFAULT);
    }

    void SetUseEnableBlocks()
    {
        _layerChangedTiles.AddRange(MapDataManager.Instance.GetAllSlots().Where(cell => !CheckUseEnable(cell)));
        foreach (var cell in _layerChangedTiles) cell.ChangeAllObjectLayer(SortingLayers.Tile, DimmedOrder);
    }

    void SetUseEnableBlocksReturn()
    {
        foreach (var cell in _layerChangedTiles) cell.ChangeAllObjectPrevLayer();
        _layerChangedTiles.Clear();
    }
}
