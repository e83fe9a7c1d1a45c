namespace Pellimora.Engine;

/// <summary>Makes its node's rectangle catch the pointer. On its own it just keeps clicks from whatever lies behind.</summary>
public class Hotspot : Component
{
    /// <summary>The look may need to change: hover, press or <see cref="Interactable"/> did.</summary>
    public event Action? StateChanged;

    /// <summary>While false it still catches the pointer, but does not react.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            StateChanged?.Invoke();
        }
    } = true;

    /// <summary>Above zero, only those pixels of the node's <see cref="Image"/> that are at least this opaque catch the pointer.</summary>
    public float AlphaThreshold { get; set; }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>What a press at a point of the screen would land on.</summary>
    public static Hotspot? At(Vector2 screen) => App.Current.Pointer.FrontmostAt(screen);

    protected virtual void OnClicked() { }

    protected override void OnEnabled() => App.Current.Pointer.Add(this);

    protected override void OnDisabled()
    {
        App.Current.Pointer.Remove(this);
        if (!IsHovered && !IsPressed) return;

        IsHovered = IsPressed = false;
        StateChanged?.Invoke();
    }

    internal bool Covers(Vector2 screen)
    {
        if (!Node.ContainsScreenPoint(screen)) return false;

        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node.Get<Mask>() is { Enabled: true } && !node.ContainsScreenPoint(screen)) return false;

        return AlphaThreshold <= 0 || Node.Get<Image>() is not { } image || image.AlphaAt(Node.ScreenToLocal(screen)) >= AlphaThreshold;
    }

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        StateChanged?.Invoke();
    }

    internal void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        StateChanged?.Invoke();
    }

    internal void Click()
    {
        if (Interactable && IsRunning) OnClicked();
    }
}
