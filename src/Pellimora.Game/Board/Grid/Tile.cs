/*
 * Keeps a tile's spec, its icon and its link to a cell, and leaves hits, pooling and attachment to
 * overrides. SetData must come before anything that reads the spec, such as code or
 * ChangePrevLayer. TileSlot links the tile through ConnecTileSlot when it takes it as floor or
 * ice.
 */
namespace Pellimora.Game.Board;

/// <summary>What lies on a cell's floor, or over it as ice.</summary>
public abstract class Tile : Component
{
    public int col { get; set; }
    public int row { get; set; }

    /// <summary>The code as the level gave it, with its digits.</summary>
    public string originalCode { get; private set; } = "";

    public string code => _specData.code;
    public virtual bool CanBoomerangTarget => _specData.CanBoomerangTarget;

    protected BlockSpec _specData { get; private set; } = null!;
    protected TileSlot? _connectedSlot { get; private set; }
    /// <summary>
    /// Null until OnCreated runs; until then showing, hiding or setting the icon does nothing.
    /// </summary>
    protected SpriteView? _icon { get; private set; }

    public BlockSpec GetSpecData() => _specData;

    public TileSlot? GetConnectedSlot() => _connectedSlot;

    public void ConnecTileSlot(TileSlot slot) => (_connectedSlot, col, row) = (slot, slot.col, slot.row);

    /// <summary>
    /// Clears the tile's side only: col and row keep the last cell's values, and the cell drops its
    /// own link itself.
    /// </summary>
    public void DisConnectedSlot() => _connectedSlot = null;

    public void ShowIcon() => _icon?.Enabled = true;

    public void HideIcon() => _icon?.Enabled = false;

    public void ChangeLayer(SortingLayer layer, int order) => Node.Sorting = new Sorting(layer, order);

    public void ChangePrevLayer() => ChangeLayer(_specData.default_layer_name, _specData.default_order_in_layer);

    public virtual void OnFromPool() { }

    /// <summary>A cell has taken this as its floor.</summary>
    public virtual void OnAttchedTile(TileSlot cell) { }

    public virtual void SetOriginalCode(string code) => originalCode = code;

    public virtual void SetData(BlockSpec spec)
    {
        _specData = spec;
        ChangePrevLayer();
        SetIcon(spec.code);
    }

    public virtual void SetIcon(string iconName) => _icon?.Sprite = Sprite.Named(iconName);

    /// <summary>
    /// The cell passes null when it hits its ice, so overrides must not rely on a block.
    /// </summary>
    public virtual void OnDamage(Block? block) { }

    public virtual void OnReturnToPool() { }

    protected override void OnCreated() => _icon = Node.Get<SpriteView>();
}
