using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>What a touch on the board means.</summary>
public enum INPUT_STATE
{
    LOCK,
    DEFAULT,

    /// <summary>A booster is chosen, and a touch picks its cell.</summary>
    ITEM,

    FINALE,

    /// <summary>Only the cells that the tutorial allows answer.</summary>
    TUTORIAL,
}

/// <summary>Turns a drag, or a tap on each of two neighbours, into a swap.</summary>
public sealed partial class InputController : Component, IController
{
    const float LeastDrag = 0.5f * GameDefine.TILE_COL_INTERVAL, MostDrag = 1.5f;

    /// <summary>The pressed cells, oldest first; two at most.</summary>
    readonly List<TileSlot> _downSelectedTiles = [];

    public required HintController hintController { get; init; }

    public INPUT_STATE CurrentState { get; private set; }

    bool TouchEnable => CurrentState != INPUT_STATE.LOCK && TurnCompleteController.IS_TURN_COMPLETE;

    public void LevelStart()
    {
        CurrentState = INPUT_STATE.LOCK;
        SignalManager<List<TileSlot>>.AddListener(MatchingController.MATCHING_FAIL, OnMatchingFail);
        CreateTouchEffect();
    }

    public void LevelFinish() => SignalManager<List<TileSlot>>.RemoveListener(MatchingController.MATCHING_FAIL, OnMatchingFail);

    public void ChangeState(INPUT_STATE state)
    {
        CurrentState = state;
        if (state is INPUT_STATE.ITEM or INPUT_STATE.LOCK) HideTouchEffect();
    }

    protected override void Update()
    {
        if (!TouchEnable || PopupManager.Instance.GetActivePopup() is not null) return;

        if (CurrentState == INPUT_STATE.ITEM)
        {
            if (Input.PointerReleased) HardItemManager.Instance.UseItem(GetTileSlotFromRayCast());
            return;
        }

        if (Input.PointerPressed) OnPress();
        else if (Input.PointerIsDown && Input.PointerMoved) OnDrag();

        if (Input.PointerReleased && _downSelectedTiles is [var first, _]) CheckSelectedTiles(first, GetTileSlotFromRayCast());
    }

    static TileSlot? GetTileSlotFromRayCast() =>
        HitBox.At(Camera.ScreenToWorld(Input.PointerPosition)) is { Tag: TileSlot.Tag } box ? box.Node.Get<TileSlot>() : null;

    static bool IsSelectableTile(TileSlot cell) => cell.GetBlockCover() is not { IsDropEnableBlock: false }
        && cell.getBlock() is { IsMatchingBlock: true } or BlockUFO or { IsDropEnableBlock: true };

    static bool IsFarTile(TileSlot a, TileSlot b) => Math.Abs(a.col - b.col) + Math.Abs(a.row - b.row) != 1;

    static TileSlot? GetTileByDegree(TileSlot source, float bearing) => bearing switch
    {
        >= 46 and <= 135 => MapDataManager.Instance.getTileSlot(source.col + 1, source.row),
        > 135 and <= 225 => MapDataManager.Instance.getTileSlot(source.col, source.row - 1),
        > 225 and <= 315 => MapDataManager.Instance.getTileSlot(source.col - 1, source.row),
        _ => MapDataManager.Instance.getTileSlot(source.col, source.row + 1),
    };

    bool IsAllowed(TileSlot cell) => CurrentState != INPUT_STATE.TUTORIAL || TutorialManager.Instance.CheckTouchEnableTile(cell);

    void OnPress()
    {
        if (GetTileSlotFromRayCast() is not { } cell || !IsSelectableTile(cell) || !IsAllowed(cell)) return;

        if (_downSelectedTiles is [var only] && IsFarTile(only, cell)) _downSelectedTiles.Clear();
        if (_downSelectedTiles.Count != 1) ShowTouchEffect(cell);

        if (_downSelectedTiles.Count < 2) _downSelectedTiles.Add(cell);
        else _downSelectedTiles[^1] = cell;
    }

    void OnDrag()
    {
        if (_downSelectedTiles is not [.., var source]) return;
        if (Vector2.Distance(source.Node.WorldPosition, Camera.ScreenToWorld(Input.PointerPosition)) is <= LeastDrag or >= MostDrag) return;

        var bearing = MathUtil.GetDegreeBetweenTwoPoint(Input.PointerPosition, source.Node.ScreenPosition);
        CheckSelectedTiles(source, GetTileByDegree(source, bearing));
    }

    void CheckSelectedTiles(TileSlot first, TileSlot? second)
    {
        if (second is null || IsFarTile(first, second) || !IsAllowed(second)) return;

        _downSelectedTiles.Clear();
        SwapBlockData(first, second);
    }
}
