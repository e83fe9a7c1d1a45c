/*
 * Builds the node for one decoration slot. Slot puts together the picture, an opening and a
 * closing effect, the bubble from TaskBubble and the drag step from DragStep, and hands them all
 * to a UIEpisodeSlotItem. The bubble and the drag step both start hidden under one icon group, and
 * that component holds references to each. Within the drag step, a DragHandle reports the gestures
 * and a UIDragDrop answers them.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>A decoration slot: its picture, the bubble that offers it as a task, and the drag step.</summary>
public static class SlotLayout
{
    /// <summary>Icons show above every decoration and character.</summary>
    const int IconOrder = OverlayOrder.Scene + 10;

    /// <summary>More than any shadow's, so that a tap on a shadow reaches what it falls on.</summary>
    const float SolidAlpha = 0.5f;

    /// <summary>
    /// Half the slot distance to the left and half of it up, where both the token and its caption
    /// start.
    /// </summary>
    static readonly Vector2 DragStart = new(-UIDragDrop.slotPositionX / 2, UIDragDrop.slotPositionY / 2);

    public static Template Template { get; } = new("UIEpisodeSlotItem", Slot);

    /// <summary>
    /// The layers are 9 for the two effects, 10 for the icons and 11 for the drag step, so sparks
    /// never cover an icon. A tap on the picture and a tap on the bubble both end in OnClickIcon.
    /// </summary>
    static Node Slot() => new Node("",
            new Node("Decoration").With(new Image(), out var decoration).With(new Button { AlphaThreshold = SolidAlpha }, out var picture),
            TownEffects.SlotOpen().Having(out UIEffectPlayer opening).Sorted(IconOrder - 1),
            TownEffects.SlotClose().Having(out UIEffectPlayer closing).Sorted(IconOrder - 1),
            new Node("Icons",
                TaskBubble(out var bubble, out var icon, out var price).As(out var offered),
                DragStep(out var dragIcon, out var name).As(out var dragging).Sorted(IconOrder + 1)).Sorted(IconOrder).As(out var icons))
        .With(new UIEpisodeSlotItem
        {
            goIconGroup = icons,
            goIconActivated = offered,
            goIconSelectable = dragging,
            slotIcon = icon,
            slotIconDrag = dragIcon,
            decorationImage = decoration,
            slotButton = picture,
            textItemName = name,
            textPrice = price,
            openEffect = opening,
            closeEffect = closing,
        }, out var slot)
        .OnClick(picture, slot.OnClickIcon)
        .OnClick(bubble, slot.OnClickIcon);

    static Node TaskBubble(out Button button, out Image icon, out Label price)
    {
        var face = new Node("Face",
                new Node("Backing").With(new Image("kit_bubble")).Filling(),
                new Node("Tail").With(new Image("kit_bubble_tail")).Anchored(Anchors.Bottom, 0, 14),
                new Node("Icon").Sized(100, 100).At(0, 30).With(new Image { KeepAspect = true }, out icon),
                Kit.Row(6, Kit.Picture("icon_coin", 50), Kit.Text("0", TextStyles.Strong).Having(out price)).At(0, -42))
            .Sized(172, 196);
        // The bobbing acts on the face inside, so the area that takes the tap stands still. The
        // press look is given the bobbing wrapper so that it does not compete with that motion.
        var bubble = new Node("Task", Motions.Bobbing(face, height: 5, seconds: 1.8f).As(out var floating))
            .Sized(172, 196)
            .With(new Button(), out button)
            .With(new PressLook { Face = floating });
        return Motions.PoppingIn(bubble).At(0, 70).Hidden();
    }

    static Node DragStep(out Image icon, out Label name)
    {
        var ring = new Node("Ring").With(new Image("slot_drop_ring"));
        // One turn takes 12 seconds, or 30 degrees a second, and ends in the pose it began with,
        // so the loop has no visible seam.
        var target = new Node("DropArea", Motions.PoppingIn(Motions.Breathing(ring, swell: 1.08f, seconds: 1.2f)))
            .With(Animator.Playing(new Clip("Turn", 12, loops: true).Rotate(ring, (0, 0), (12, -360))))
            .With(new UIDropArea(), out var dropArea);
        // The caption is a sibling of the handle and not its child, so the name stays upright when
        // the handle is turned.
        var info = new Node("Info", Motions.PoppingIn(Kit.Display("", 40).Having(out name)).At(0, 128).As(out var caption)).At(DragStart);
        var token = new Node("Token", Motions.PoppingIn(new Node("Socket",
            Kit.Picture("kit_socket_chosen", 196),
            new Node("Icon").Sized(118, 118).At(0, 4).With(new Image { KeepAspect = true }, out icon))));
        // The chevrons and the token are children of the handle and turn with it, starting at the
        // resting angle.
        var handle = new Node("DragIcon", Chevrons().As(out var pointer), token)
            .At(DragStart).Rotated(UIDragDrop.RestingAngle).Sized(190, 190)
            .With(new DragHandle(), out var drag)
            .With(new PressLook { Face = token })
            .With(new UIDragDrop
            {
                targetDropArea = dropArea,
                drapAreaPointer = pointer,
                iconImage = token,
                infoObject = info,
            }, out var dragDrop);
        // The events are connected only here, once the chain above has created both the handle and
        // the component that listens to it.
        drag.Began += dragDrop.OnDragBegin;
        drag.Dragged += dragDrop.OnDrag;
        drag.Ended += dragDrop.OnDragEnd;
        drag.Tapped += dragDrop.OnTap;

        // The name keeps to the side that the chevrons leave free.
        var follow = new Clip("Caption", 0.1f).At(0, () => caption.Position = new Vector2(0, info.Position.Y > 0 ? 128 : -128));
        // The caption's side is chosen at the clip's start and not on every frame: 128 above if
        // the info node lies above the middle, otherwise 128 below.
        return new Node("DragStep", target, handle, info.With(Animator.Playing(follow))).Hidden();
    }

    /// <summary>Marks below the node that light up one after another.</summary>
    static Node Chevrons()
    {
        // The marks lie 126, 168 and 210 below the handle's middle.
        const float Round = 1, First = 126, Step = 42;
        var trail = new Node("Pointer");
        var wave = new Clip("Wave", Round, loops: true);
        for (var i = 0; i < 3; i++)
        {
            // The peaks fall at 0.2, 0.38 and 0.56 seconds, and the last mark is back at rest by
            // 0.91, inside the one-second round. A fourth would end at 1.09 and overrun it.
            var peak = 0.2f + 0.18f * i;
            trail.Holding(new Node("Chevron").With(new Image("slot_chevron")).At(0, -First - Step * i).As(out var mark));
            wave.Scale(mark, (peak - 0.2f, 0.8f), (peak, 1.12f, Ease.OutQuad), (peak + 0.35f, 0.8f, Ease.InOutSine));
        }

        return trail.With(Animator.Playing(wave));
    }
}
