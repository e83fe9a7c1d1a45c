namespace Pellimora.Scenes;

/// <summary>The popup library, with the look of each popup.</summary>
public static class PopupCatalog
{
    public static Node Library() => Canvas.Overlay("PopupLibrary", OverlayOrder.Popups,
            new Node("Backdrop").Filling().With(new Box(Color.Black)).With(new Hotspot()).Hidden().As(out var backdrop))
        .With(new PopupLibrary
        {
            PopupBackground = backdrop,
        });
}
