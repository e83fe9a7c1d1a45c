namespace Pellimora.Scenes.Level;

/// <summary>A tapering ribbon along the way that its node has just come through the world.</summary>
sealed class Trail(float width) : Graphic
{
    const int Length = 16;

    readonly Vector2[] places = new Vector2[Length];
    int count;

    public override void Draw(Painter painter)
    {
        for (var i = count - 1; i > 0; i--)
        {
            var left = 1 - (float)i / Length;
            painter.Line(Node.ToLocal(places[i]), Node.ToLocal(places[i - 1]), width * left, Color.White.WithAlpha(0.7f * left));
        }
    }

    protected override void OnEnabled() => count = 0;

    protected override void LateUpdate()
    {
        Array.Copy(places, 0, places, 1, Length - 1);
        places[0] = Node.WorldPosition;
        count = Math.Min(count + 1, Length);
    }
}
