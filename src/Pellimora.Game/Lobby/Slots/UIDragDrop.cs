namespace Pellimora.Game.Lobby;

/// <summary>The task icon that is dragged onto its slot. It shares a parent with the drop area.</summary>
public sealed class UIDragDrop : Component
{
    public const float slotPositionX = 500, slotPositionY = 450;

    /// <summary>Its turn as it is built: up and to the left of the drop area, which suits a slot in the lower right quarter.</summary>
    public const float RestingAngle = 45;

    /// <summary>A tap sends the icon this share of the way to the drop area and back, to show that it is dragged there.</summary>
    public const float NudgeShare = 0.35f, NudgeTime = 0.8f;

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

    /// <summary>A click on the icon does not place it; the icon leans towards the drop area instead.</summary>
    public void OnTap()
    {
        Node.KillTweens();
        Node.Position = dragBeginPosition;
        var leaning = Vector2.Lerp(dragBeginPosition, targetDropArea.Node.Position, NudgeShare);
        Node.Sequence()
            .Then(Node.MoveTo(leaning, NudgeTime / 4).Eased(Ease.OutQuad))
            .Then(Node.MoveTo(dragBeginPosition, NudgeTime * 3 / 4).Eased(Ease.InOutSine));
    }

    public void OnDragBegin()
    {
        Node.KillTweens();
        dragDeltaBeginPosition = Pointer - (Node.Position - dragBeginPosition);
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
        Node.KillTweens();
        targetDropArea.ReturnEffect();
        Node.Position = dragBeginPosition;
    }
}
