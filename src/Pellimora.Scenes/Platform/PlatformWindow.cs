namespace Pellimora.Scenes.Platform;

/// <summary>Something that a phone would show over the whole game. While it is up, the game gets neither pointer nor back key.</summary>
public sealed class PlatformWindow(Action onClose) : Component
{
    const float FadeTime = 0.2f;

    /// <summary>A canvas with this component on it.</summary>
    public static Node Over(string name, Action onClose, out PlatformWindow window, params ReadOnlySpan<Node> content) =>
        Canvas.Overlay(name, OverlayOrder.Platform, content).With(new Hotspot()).With(new PlatformWindow(onClose), out window);

    public void Close()
    {
        Node.DestroyNow();
        onClose();
    }

    protected override void OnCreated() => Node.Faded(0).FadeTo(1, FadeTime);

    protected override void Update()
    {
        if (Input.TakeBack()) Close();
    }
}
