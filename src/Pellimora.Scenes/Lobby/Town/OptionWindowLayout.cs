/*
 * Builds the tray in which a player picks one of a slot's options. Node makes the cards and the
 * two round buttons, gives them to a UISlotItemSelectWindow and forwards each click to it. Look
 * then follows the window's state after every update, moving the tray away from the slot and
 * repainting the cards. A single marker node shows the choice, and Look finds the chosen card by
 * asking which one contains it.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The tray with a slot's three options, between a cancel and a confirm button.</summary>
public static class OptionWindowLayout
{
    const float CardSize = 196, IconSize = 160;

    /// <summary>How far from the middle of the screen the tray lies: at the bottom, or at the top for a slot that it would cover.</summary>
    const float TrayY = 385;

    /// <summary>
    /// A slot whose height is below this counts as low and sends the tray to the top of the screen.
    /// </summary>
    const float LowSlotY = -170;

    public static Node Node(out UISlotItemSelectWindow window)
    {
        // The array fixes the cards. A lazy sequence would build new nodes each time it was read,
        // and the clicks would land on cards that are not in the tray.
        var places = Enumerable.Range(0, DefineValues.SlotItemShowingNum).Select(Option).ToArray();
        var marker = new Node("Marker", new Node("Tick", Kit.Picture("icon_tick", 68)).At(CardSize / 2 - 18, CardSize / 2 - 14));
        var content = Motions.PoppingIn(Kit.Row(26,
            Kit.RoundButton("icon_close", Tone.Danger, out var cancel, 128).Named("Cancel"),
            new Node("Tray", new Node("Frame").With(new Image("kit_dialog") { BorderScale = 0.6f }).Filling(-14).With(new Hotspot()))
                .Holding(places.Select(place => place.Card))
                .With(new Layout(int.MaxValue, new Vector2(16)) { Padding = new Insets(40, 36, 40, 36) }),
            Kit.RoundButton("icon_check", Tone.Go, out var confirm, 128).Named("Confirm"))).Hidden();
        // The marker starts on the first card, so that one looks chosen until the marker moves.
        places[0].Face.Holding(marker);

        var tray = new Node("SlotItemSelectWindow", content).With(new UISlotItemSelectWindow
        {
            goUIObjects = content,
            selectMarker = marker,
            imageSelectable = [.. places.Select(place => place.Icon)],
            imageSelectableBG = [.. places.Select(place => place.Card)],
        }, out var options);
        // Each pass has its own index, so every handler keeps the number of its own card.
        foreach (var (index, place) in places.Index()) tray.OnClick(place.Button, () => options.OnSelectObject(index));
        tray.OnClick(cancel, options.OnCancelButton).OnClick(confirm, options.OnConfirmButton).With(new Look(options, places));

        window = options;
        return Canvas.Overlay("OptionWindow", OverlayOrder.Windows, tray);
    }

    static Place Option(int index)
    {
        // The face is a child of the card, so the press look can move it while the card with the
        // button keeps its place and size.
        var face = new Node("Face",
                new Node("Backing").With(new Image("kit_card"), out var backing).Filling(),
                new Node("Icon").Sized(IconSize, IconSize).At(0, 4).With(new Image { KeepAspect = true }, out var icon))
            .Sized(CardSize, CardSize + 8);
        var card = new Node($"Option{index + 1}", face)
            .Sized(face.Size.X, face.Size.Y)
            .With(new Button(), out var button)
            .With(new PressLook { Face = face });
        return new Place(card, face, backing, icon, button);
    }

    sealed record Place(Node Card, Node Face, Image Backing, Image Icon, Button Button);

    /// <summary>Keeps the tray clear of its slot, and picks out the card that has the marker.</summary>
    sealed class Look(UISlotItemSelectWindow window, Place[] places) : Component
    {
        protected override void LateUpdate()
        {
            // Nothing is placed or repainted while the tray is hidden or has no slot.
            if (window is not { goUIObjects.Active: true, Slot: { } slot }) return;

            // The icon's height is relative to the decoration, whose own height is added, or zero
            // if no prop has that name. An icon at -100 on a prop at -90 gives -190, which is low,
            // so the tray goes to 385; a sum of exactly -170 leaves it at -385.
            var isLow = slot.iconPos.y + (SlotProp.Named(slot.itemName)?.Position.Y ?? 0) < LowSlotY;
            Node.Position = new Vector2(0, isLow ? TrayY : -TrayY);
            foreach (var place in places)
                place.Backing.Sprite = Sprite.Named(window.selectMarker.IsWithin(place.Card) ? "kit_card_chosen" : "kit_card");
        }
    }
}
