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

    /// <summary>Touches count only between turns, and not while the board is locked.</summary>
    bool TouchEnable => CurrentState != INPUT_STATE.LOCK && TurnCompleteController.IS_TURN_COMPLETE;

    public void LevelStart()
    {
        CurrentState = INPUT_STATE.LOCK;
        SignalManager<ArrivedSwap>.AddListener(MatchingController.MATCHING_FAIL, OnMatchingFail);
        CreateTouchEffect();
    }

    public void LevelFinish() => SignalManager<ArrivedSwap>.RemoveListener(MatchingController.MATCHING_FAIL, OnMatchingFail);

    public void ChangeState(INPUT_STATE state)
    {
        CurrentState = state;
        if (state is INPUT_STATE.ITEM or INPUT_STATE.LOCK) HideTouchEffect();
    }

    /// <summary>A frame brings a press, or else a drag; and it may bring a release. Each has its handler and its own rules.</summary>
    protected override void Update()
    {
        if (!TouchEnable || PopupManager.Instance.GetActivePopup() is not null) return;

        if (Input.PointerPressed) OnPress();
        else if (Input.PointerIsDown && Input.PointerMoved) OnDrag();

        if (Input.PointerReleased) OnRelease();
    }

    static TileSlot? GetTileSlotFromRayCast() =>
        HitBox.At(Camera.ScreenToWorld(Input.PointerPosition)) is { Tag: TileSlot.Tag } box ? box.Node.Get<TileSlot>() : null;

    /// <summary>A block can be picked unless a cover holds it in place. It must match, be a UFO, or be able to fall.</summary>
    static bool IsSelectableTile(TileSlot cell)
    {
        if (cell.getBlock() is not { } block || cell.GetBlockCover() is { IsDropEnableBlock: false }) return false;

        return block.IsMatchingBlock || block is BlockUFO || block.IsDropEnableBlock;
    }

    /// <summary>Anything but the four neighbours, the cell itself included.</summary>
    static bool IsFarTile(TileSlot a, TileSlot b) => (Math.Abs(a.col - b.col), Math.Abs(a.row - b.row)) is not ((1, 0) or (0, 1));

    /// <summary>The neighbour that a bearing points to, in degrees clockwise from straight up; none off the board.</summary>
    static TileSlot? GetTileByDegree(TileSlot source, float bearing) => bearing switch
    {
        >= 46 and <= 135 => MapDataManager.Instance.getTileSlot(source.col + 1, source.row),
        > 135 and <= 225 => MapDataManager.Instance.getTileSlot(source.col, source.row - 1),
        > 225 and <= 315 => MapDataManager.Instance.getTileSlot(source.col - 1, source.row),
        _ => MapDataManager.Instance.getTileSlot(source.col, source.row + 1),
    };

    bool IsAllowed(TileSlot cell) => CurrentState != INPUT_STATE.TUTORIAL || Flow.TutorialManager.Instance.CheckTouchEnableTile(cell);

    /// <summary>
    /// Picks a cell. A neighbour of the only cell picked joins it, and any other cell starts the pick again; with two picked, it
    /// takes the place of the second.
    /// </summary>
    void OnPress()
    {
        if (CurrentState == INPUT_STATE.ITEM) return;
        if (GetTileSlotFromRayCast() is not { } cell || !IsSelectableTile(cell) || !IsAllowed(cell)) return;

        if (_downSelectedTiles is [var only] && IsFarTile(only, cell)) _downSelectedTiles.Clear();
        if (_downSelectedTiles.Count != 1) ShowTouchEffect(cell);

        if (_downSelectedTiles.Count < 2) _downSelectedTiles.Add(cell);
        else _downSelectedTiles[^1] = cell;
    }

    /// <summary>Swaps the last picked cell with the neighbour that the finger points to, once it has gone far enough but not too far.</summary>
    void OnDrag()
    {
        if (CurrentState == INPUT_STATE.ITEM || _downSelectedTiles is not [.., var source]) return;
        if (Vector2.Distance(source.Node.WorldPosition, Camera.ScreenToWorld(Input.PointerPosition)) is <= LeastDrag or >= MostDrag) return;

        var bearing = MathUtil.GetDegreeBetweenTwoPoint(Input.PointerPosition, source.Node.ScreenPosition);
        CheckSelectedTiles(source, GetTileByDegree(source, bearing));
    }

    /// <summary>Uses the chosen booster on the cell, or else, with two cells picked, swaps the first with the cell let go over.</summary>
    void OnRelease()
    {
        if (CurrentState == INPUT_STATE.ITEM) HardItemManager.Instance.UseItem(GetTileSlotFromRayCast());
        else if (_downSelectedTiles is [var first, _]) CheckSelectedTiles(first, GetTileSlotFromRayCast());
    }

    void CheckSelectedTiles(TileSlot first, TileSlot? second)
    {
        if (second is null || IsFarTile(first, second) || !IsAllowed(second)) return;

        _downSelectedTiles.Clear();
        SwapBlockData(first, second);
    }
}
