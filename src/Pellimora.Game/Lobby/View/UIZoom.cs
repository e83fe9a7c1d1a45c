namespace Pellimora.Game.Lobby;

/// <summary>Grows or shrinks its node by a step whenever <see cref="deltaF"/> changes, but never below its first scale.</summary>
public sealed class UIZoom : Component
{
    Vector2 initialScale;
    float fFormerValue = 1;

    public float zoomSpeed { get; init; } = 0.1f;
    public float maxZoom { get; init; } = 10;
    public float deltaF { get; set; } = 1;

    protected override void OnCreated() => initialScale = Node.Scale;

    protected override void Update()
    {
        if (deltaF != fFormerValue) SetVal(fFormerValue = deltaF);
    }

    void SetVal(float f) => Node.Scale = Vector2.Clamp(Node.Scale + new Vector2(zoomSpeed * f), initialScale, initialScale * maxZoom);
}
