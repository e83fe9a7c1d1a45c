using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;

namespace Pellimora.Game.Board;

/// <summary>
/// Whatever stands in a cell, or covers what does. Its picture is a <see cref="SpriteView"/> on its own node. Blocks are pooled, and
/// blasts go on reading one that has gone back, so a kind resets itself in <see cref="ShowFromPool"/>.
/// </summary>
public abstract partial class Block : Component
{
    /// <summary>The position of its cell; -1 in the pool.</summary>
    public int col { get; set; } = -1;

    public int row { get; set; } = -1;
    public BLOCK_STATE currentState { get; set; }
    public bool IsReturnedPool { get; protected set; }
    public BlockSpec specData { get; private set; } = null!;
    public string code => specData.code;

    /// <summary>The colour that it matches with.</summary>
    public virtual string Matching_Code => specData.code;

    public virtual bool IsMatchingBlock => specData.ISMatchingBlock && _blockCover is not { IsMatchingBlock: false };
    public virtual bool CanBoomerangTarget => specData.CanBoomerangTarget;

    protected TileSlot? _connectedSlot { get; private set; }
    protected BlockCover? _blockCover { get; private set; }
    protected SpriteView? _icon { get; private set; }

    protected static MapDataManager Map => MapDataManager.Instance;

    public BlockSpec GetSpecData() => specData;

    public void ChangeState(BLOCK_STATE state) => currentState = state;

    public TileSlot? getConnectedSlot() => _connectedSlot;

    public void ConnectSlot(TileSlot slot) => (_connectedSlot, col, row, Node.Name) = (slot, slot.col, slot.row, slot.Node.Name);

    public void DisConnectSlot() => _connectedSlot = null;

    public void ShowIcon() => _icon?.Enabled = true;

    public void HideIcon() => _icon?.Enabled = false;

    public Sprite? GetIconSprite() => _icon?.Sprite;

    public virtual void SetIcon(string spriteName) => _icon?.Sprite = Sprite.Named(spriteName);

    public void ChangeLayer(SortingLayer layer, int order) => Node.Sorting = new Sorting(layer, order);

    public void ChangePrevLayer() => ChangeLayer(specData.default_layer_name, specData.default_order_in_layer);

    public BlockCover? GetBlockCover() => _blockCover;

    public void AddBlockCover(BlockCover cover)
    {
        _blockCover = cover;
        cover.Node.SetParentWithZeroPos(Node);
        cover.connectedBlock = this;
    }

    public void DisconnectBlockCover() => _blockCover = null;

    public void DestroyBlockCover()
    {
        if (_blockCover is { } cover) BlockFactory.Instance.ReturnBlock(cover);
        _blockCover = null;
    }

    /// <summary>Removes the cover to make room for a special block, however many hits it has left.</summary>
    public void ShedCover()
    {
        _blockCover?.GiveWay();
        DestroyBlockCover();
    }

    /// <summary>
    /// Another block needs the cell, and this one, still linked, is about to go back to the pool unbroken. An obstacle or a cover
    /// counts its goal here, and a block with unfinished business finishes it.
    /// </summary>
    public virtual void GiveWay() => ShedCover();

    public virtual void SetData(BlockSpec spec)
    {
        specData = spec;
        if (spec.IsDropEnable) dropper ??= new BlockDropper(this, Map);
    }

    public virtual void ShowFromPool()
    {
        Node.Active = true;
        SetIcon(code);
    }

    public virtual void OnReturnToPool()
    {
        currentState = BLOCK_STATE.IDLE;
        IsReturnedPool = true;
        Node.Scale = Vector2.One;
        _connectedSlot?.disconnectBlock();
        dropper?.Reset();
        (col, row) = (-1, -1);
    }

    public virtual void OnMatching(bool useEffect) { }

    public virtual void OnDamageBy(Block? attacker)
    {
        if (_connectedSlot is not null) currentState = BLOCK_STATE.ON_DAMAGE;
    }

    public virtual void OnDamageByItem(HardItemController controller) { }

    /// <summary>A special block has broken a plain block beside this one.</summary>
    public virtual void OnDamageByWindPress(SpecialBlock attacker) => _blockCover?.OnDamageByWindPress(attacker);

    /// <summary>Offers a match to the cover. True when the block itself is spared.</summary>
    public virtual bool CheckBlockCoverOnMatching()
    {
        if (_blockCover is not IMatchingDirectObs direct) return _blockCover is IMatchingAroundObs;

        direct.OnMatching(useEffect: true);
        return true;
    }

    /// <summary>Offers a hit to the cover. True when there was one to take it.</summary>
    public virtual bool CheckBlockCoverOnDamage(Block? attacker)
    {
        if (_blockCover is not { } cover) return false;

        cover.OnDamageBy(attacker);
        return true;
    }

    /// <inheritdoc cref="CheckBlockCoverOnDamage"/>
    public virtual bool CheckBlockCoverOnDamageByItem(HardItemController controller)
    {
        if (_blockCover is not { } cover) return false;

        cover.OnDamageByItem(controller);
        return true;
    }

    public virtual void PlayBreakEffect() { }

    public virtual void CollectGoal(bool isDisplayUpdateRightNow) => IngameDataStorage.Instance.CollectGoal(code, isDisplayUpdateRightNow);

    /// <summary>Sends a copy from this block's cell to its goal icon.</summary>
    public virtual void MoveToGoalIcon() => GoalFlight.SendCopy(code, _connectedSlot!, specData.goal_code);

    /// <summary>Lets the block show everywhere, where it would otherwise vanish in pipes and spawners.</summary>
    public void IgnoreMasks() => _icon?.HiddenByMasks = false;

    /// <summary>The reset that every kind gets when it is taken, whatever it overrides.</summary>
    internal void ForgetLastUse()
    {
        (currentState, IsReturnedPool, _wasBooTargeted) = (BLOCK_STATE.IDLE, false, false);
        (_connectedSlot, col, row) = (null, -1, -1);
        dropper?.Reset();
        _icon?.HiddenByMasks = true;
        ShowIcon();
        ChangePrevLayer();
    }

    protected override void OnCreated() => _icon = Node.Get<SpriteView>();
}
