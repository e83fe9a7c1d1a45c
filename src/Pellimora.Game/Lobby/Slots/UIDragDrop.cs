namespace Pellimora.Game.Lobby;

/// <summary>The task icon that is dragged onto its slot. It shares a parent with the drop area.</summary>
public sealed class UIDragDrop : Component
{
    public const float slotPositionX = 500, slotPositionY = 450;

    /// <summary>Its turn as it is built: up and to the left of the drop area, which suits a slot in the lower right quarter.</summary>
    public const float RestingAngle = 45;

    Vector2 dragBeginPosition, dragDeltaBeginPosition;
    Node? goDragSlotEffect;

    public required UIDropArea targetDropArea { get; init; }
    public required Node drapAreaPointer { get; init; }
    public required Node iconImage { get; init; }
    public required Node infoObject { get; init; }
    public Action? onDropSuccess { get; set; }

    Vector2 Pointer => Node.Parent!.ScreenToLocal(Input.PointerPosition);

    /// <summary>Moves to the side of the drop area that faces the middle of the screen, and turns towards the area.</summary>
    public float SetPosition()
    {
        var (offset, angle) = ScreenSize.GetWhereAmIOnScreen(targetDropArea.Node.ScreenPosition) switch
        {
            0 => (new Vector2(slotPositionX, -slotPositionY), -135),
            1 => (new Vector2(0, -slotPositionY), -225),
            3 => (new Vector2(slotPositionX, 0), -45),
            _ => (Vector2.Zero, RestingAngle),
        };
        Node.Position += offset;
        infoObject.Position += offset;
        Node.Rotation = angle;
        iconImage.WorldRotation = 0;
        dragBeginPosition = Node.Position;
        return angle;
    }

    public void SetEffect(Node? effect)
    {
        goDragSlotEffect = effect;
        SetEffects(true);
    }

    public void SetEffects(bool bVal)
    {
        drapAreaPointer.Active = bVal;
        goDragSlotEffect?.Active = bVal;
    }

    public void OnDragBegin()
    {
        dragDeltaBeginPosition = Pointer;
        SetEffects(false);
    }

    public void OnDrag()
    {
        Node.Position = dragBeginPosition + Pointer - dragDeltaBeginPosition;
        targetDropArea.AmIInDropArea(Node.Position);
    }

    public void OnDragEnd()
    {
        SetEffects(true);
        if (targetDropArea.AmIInDropArea(Node.Position)) onDropSuccess?.Invoke();
        PutBack();
    }

    // The back key can end the step in the middle of a drag, and then no release follows.
    protected override void OnEnabled()
    {
        if (dragBeginPosition != default) PutBack();
    }

    void PutBack()
    {
        targetDropArea.ReturnEffect();
        Node.Position = dragBeginPosition;
    }
}
