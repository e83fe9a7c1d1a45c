namespace Pellimora.Engine;

/// <summary>Raises <see cref="Clicked"/> when the pointer is pressed and released on it.</summary>
public sealed class Button : Hotspot
{
    public event Action? Clicked;

    protected override void OnClicked() => Clicked?.Invoke();
}

/// <summary>Wires buttons while a tree is being written.</summary>
public static class ButtonWiring
{
    public static Node OnClick(this Node node, Button button, Action action)
    {
        button.Clicked += action;
        return node;
    }
}
