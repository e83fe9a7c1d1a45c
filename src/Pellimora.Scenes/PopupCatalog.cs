using Pellimora.Scenes.Framework;

namespace Pellimora.Scenes;

/// <summary>The popup library, with the look of each popup.</summary>
public static class PopupCatalog
{
    public static Node Library() => Canvas.Overlay("PopupLibrary", OverlayOrder.Popups,
            new Node("Backdrop").Filling().With(new Box(Color.Black)).With(new Hotspot()).Hidden().As(out var backdrop))
        .With(new PopupLibrary
        {
            PopupBackground = backdrop,
            ExitPopup = new(nameof(PopupLibrary.ExitPopup), SystemPopups.Exit),
            ErrorPopup = new(nameof(PopupLibrary.ErrorPopup), SystemPopups.Error),
            ForceUpdatePopup = new(nameof(PopupLibrary.ForceUpdatePopup), SystemPopups.Update),
        });
}
