namespace Pellimora.Game.Lobby;

/// <summary>The panel that holds the town's slots. It zooms onto the one whose options are open.</summary>
public sealed class UIEpisodeView : Component
{
    const float ZoomTime = 1, ClosestZoom = 2;

    /// <summary>A slot that is this wide or high is shown without a zoom.</summary>
    const float TooLarge = 800;

    /// <summary>The windmill's slot lies at its foot, far from the sails.</summary>
    const string WingsName = "Wings";

    static readonly Vector2 WingsOffset = new(-64.9f, 371.6f);

    IReadOnlyList<UIEpisodeSlotItem> mySlotList = [];
    bool isZoomed;

    public void SetMySlotList(IReadOnlyList<UIEpisodeSlotItem> mySlots) => mySlotList = mySlots;

    public void ClearSlots()
    {
        foreach (var slot in mySlotList) slot.Node.Destroy();
    }

    public void ZoomInToSlotItem(Vector2 pos, Vector2 size, string itemName)
    {
        if (isZoomed) return;

        isZoomed = true;
        if (itemName == WingsName) pos += WingsOffset;
        if (size.X >= TooLarge || size.Y >= TooLarge) return;

        var fit = Node.Size / size;
        var scale = Math.Min(Math.Min(fit.X, fit.Y), ClosestZoom);
        if (scale < 1) Log.Error("SlotItem Size is bigger than UIEpisodeView");
        scale = Math.Max(scale, 1);

        // The second bound keeps the scene's edge off the screen at zooms below the closest.
        var reach = Vector2.Min(Node.Size / scale, Node.Size * (scale - 1) / 2);
        ZoomTo(-Vector2.Clamp(pos * scale, -reach, reach), scale);
    }

    /// <summary>How far to lower the town so that a bar of this height over the top of the screen hides none of its decorations.
    /// Never more than the bar is high, so that the scene's top edge stays under the bar.</summary>
    public float DropUnder(float bar)
    {
        var highest = mySlotList.Select(slot => slot.decorationImage)
            .Where(image => image is { IsRunning: true, Sprite: not null })
            .Max(image => (float?)image.Node.LocalToScreen(image.Node.Rect.Max).Y);
        return Math.Clamp((highest ?? 0) - (Screen.Height - bar), 0, bar);
    }

    public void ZoomOutFromSlotItem()
    {
        if (!isZoomed) return;

        isZoomed = false;
        ZoomTo(default, 1);
    }

    void ZoomTo(Vector2 position, float scale)
    {
        Node.KillTweens();
        Node.MoveTo(position, ZoomTime);
        Node.ScaleTo(scale, ZoomTime);
    }
}
