using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>Draws the current run's stage onto a Skia canvas, on the GPU or the CPU.</summary>
public sealed class Renderer : IDisposable
{
    const long CpuMipmapBudget = 256 << 20;

    readonly TextureCache textures;
    readonly Painter painter;
    readonly List<Item> items = [];
    readonly List<ClipArea> clips = [];
    readonly List<SKRect> cutOuts = [];

    /// <param name="gpu">The context of the canvases that will be drawn on; none for CPU surfaces.</param>
    /// <param name="released">
    /// Told when the pictures of a scene that has gone have been let go of. Freed memory is not always given back to the system at once;
    /// a window that stays open for hours can see that it is.
    /// </param>
    /// <param name="writer">Writes a large picture to the GPU over several frames; without one, it is uploaded in one.</param>
    public Renderer(GRContext? gpu = null, Action? released = null, ITextureWriter? writer = null)
    {
        if (gpu is null) SKGraphics.SetResourceCacheTotalByteLimit(CpuMipmapBudget);
        textures = new TextureCache(gpu, released, writer);
        painter = new Painter(textures);
    }

    /// <summary>Draws the screen, letterboxed, onto a canvas of so many pixels.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var view = Screen.FitInto(new Vector2(width, height));
        var scale = view.Size.X / Screen.Width;
        var screenToDevice = new Matrix3x2(scale, 0, 0, -scale, view.Min.X, view.Max.Y);

        var isNewScene = textures.SceneChanged;
        textures.BeginFrame();
        painter.ScreenScale = scale;
        var world = new Inherited(Camera.WorldToScreenMatrix * screenToDevice, Color.White, Clip: -1);
        Collect(App.Stage.Scene, world, screenToDevice);
        Collect(App.Stage.Persistent, world, screenToDevice);
        CollectionsMarshal.AsSpan(items).Sort(static (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.TreeOrder - b.TreeOrder);

        // The old scene's pictures go before the new one's come, but those that both show stay.
        if (isNewScene)
        {
            using var survey = new SKNoDrawCanvas(width, height);
            textures.BeginSurvey();
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(items)) DrawItem(survey, item);
            textures.EndSurvey();
        }

        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(view.Min.X, view.Min.Y, view.Size.X, view.Size.Y));
        if (Camera.Main is { Background: var background } && background != Color.Black) canvas.Clear(background.ToSkia());
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items)) DrawItem(canvas, item);
        canvas.Restore();

        items.Clear();
        clips.Clear();
        cutOuts.Clear();
    }

    /// <summary>Draws the screen into a new picture on the CPU.</summary>
    public SKImage Snapshot(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        DrawSettled(surface.Canvas, width, height);
        return surface.Snapshot();
    }

    /// <summary>
    /// Draws the screen as later frames will once the finer pictures that this one asks for are in: for a picture of it, which
    /// has no later frames.
    /// </summary>
    public void DrawSettled(SKCanvas canvas, int width, int height)
    {
        Draw(canvas, width, height);
        if (!textures.IsRefining) return;

        textures.FinishRefining();
        Draw(canvas, width, height);
    }

    /// <summary>The pictures of atlas pages held for drawing, by the page's name, each page's whole first.</summary>
    public IEnumerable<(string Page, SKSizeI Size)> HeldPictures => textures.Held;

    public void Dispose()
    {
        painter.Dispose();
        textures.Dispose();
    }

    static SKRect ToSkia(Rect rect) => SKRect.Create(rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y);

    static SKRect DeviceBounds(Rect rect, Matrix3x2 toDevice)
    {
        var (a, b) = (Vector2.Transform(rect.Min, toDevice), Vector2.Transform(rect.Max, toDevice));
        return new SKRect(a.X, a.Y, b.X, b.Y).Standardized;
    }

    void Collect(Node node, Inherited state, in Matrix3x2 screenToDevice)
    {
        if (node.Alpha <= 0) return;

        state = state with
        {
            Matrix = node.IsOverlay ? node.WorldMatrix * screenToDevice : node.LocalMatrix * state.Matrix,
            Tint = state.Tint * node.Tint,
            Grey = state.Grey || node.Grey,
            IsInOverlay = state.IsInOverlay || node.IsOverlay,
            Sorting = node.Sorting ?? state.Sorting,
        };

        var inner = state;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Graphic { Enabled: true, Color.A: > 0 } graphic:
                    items.Add(new Item(graphic, state, DrawOrder.Rank(state.Sorting, state.IsInOverlay), items.Count));
                    break;
                case Mask { Enabled: true } mask:
                    inner = state with { Clip = clips.Count };
                    clips.Add(new ClipArea(ToSkia(node.Rect), mask.CornerRadius, state.Matrix, state.Clip));
                    break;
                case SpriteMask { Enabled: true }:
                    cutOuts.Add(DeviceBounds(node.Rect, state.Matrix));
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true } child) Collect(child, inner, screenToDevice);
    }

    void DrawItem(SKCanvas canvas, in Item item)
    {
        var (graphic, state) = (item.Graphic, item.State);
        var depth = canvas.Save();
        if (graphic.HiddenByMasks) CutOutMasks(canvas, graphic, state.Matrix);
        for (var clip = state.Clip; clip >= 0; clip = clips[clip].Outer) clips[clip].ApplyTo(canvas);

        painter.Begin(canvas, state.Matrix, state.Tint * graphic.Color, state.Grey, graphic.Additive);
        try
        {
            graphic.Draw(painter);
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Log.Exception(exception);
        }

        canvas.RestoreToCount(depth);
    }

    // A clip breaks the batch, so an upright sprite gets only the masks that reach it.
    void CutOutMasks(SKCanvas canvas, Graphic graphic, Matrix3x2 toDevice)
    {
        var reach = graphic is SpriteView { Sprite: { } sprite } && toDevice.M12 == 0
            ? SKRect.Inflate(DeviceBounds(sprite.Bounds(1 / SpriteView.PixelsPerUnit), toDevice), -1, -1)
            : (SKRect?)null;
        canvas.ResetMatrix();
        foreach (var cutOut in cutOuts)
            if (reach?.IntersectsWith(cutOut) != false) canvas.ClipRect(cutOut, SKClipOperation.Difference);
    }

    readonly record struct Inherited(
        Matrix3x2 Matrix, Color Tint, int Clip, bool Grey = false, bool IsInOverlay = false, Sorting Sorting = default);

    readonly record struct Item(Graphic Graphic, Inherited State, long Rank, int TreeOrder);

    readonly record struct ClipArea(SKRect Area, float CornerRadius, Matrix3x2 Matrix, int Outer)
    {
        public void ApplyTo(SKCanvas canvas)
        {
            Painter.SetMatrix(canvas, Matrix);
            using var rounded = new SKRoundRect(Area, CornerRadius);
            canvas.ClipRoundRect(rounded, antialias: CornerRadius > 0 || Matrix.M12 != 0);
        }
    }
}
