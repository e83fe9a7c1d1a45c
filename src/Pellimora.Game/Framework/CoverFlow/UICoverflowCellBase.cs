namespace Pellimora.Game.Framework;

/// <summary>One cell of a <see cref="UICollectionView"/>.</summary>
public abstract class UICoverflowCellBase : Component
{
    public event EventHandler? OnClickEvent;

    /// <summary>The index of the item that it shows.</summary>
    public int Index { get; set; }

    /// <summary>It is placed without a tween in this pass.</summary>
    public bool Snap { get; set; }

    /// <summary>Its distance, in items, from the current index in the last pass.</summary>
    public float FlowIndexOffset { get; set; }

    public bool IsActive { get; private set; }
    public object? Data { get; private set; }

    /// <summary>The name of the template that such cells are made from.</summary>
    public string CellName => Node.Name;

    public virtual void OnClick()
    {
        if (OnClickEvent is null) return;

        Log.Info($"click : {Index}");
        RaiseClick(EventArgs.Empty);
    }

    public virtual void SetData(object data) => Data = data;

    public void SetActive(bool active, Node? owner)
    {
        if (active && owner is not null) Node.SetParent(owner);
        if (active) OnCellEnable();
        else OnCellDestroy();
    }

    public virtual void OnCellEnable() => IsActive = Node.Active = true;

    public virtual void OnCellDestroy() => Node.Destroy();

    public virtual void CurrentFocused(bool isFocused) { }

    protected void RaiseClick(EventArgs args) => OnClickEvent?.Invoke(this, args);
}

/// <summary>What an episode's cell sends with its click.</summary>
public sealed class CellClickParam(bool isConfirmation, int episodeID, int episodeSubID) : EventArgs
{
    public bool IsConfirmation { get; } = isConfirmation;
    public int episodeID { get; } = episodeID;
    public int episodeSubID { get; } = episodeSubID;
}
