/*
 * Turns drawing calls in a node's y-up space into Skia calls in y-down device space. Begin must
 * come first: it sets the canvas, matrix, tint, greyness and blending that later draws use until
 * the next Begin. Sprites go through PrepareImage, which sets the image paint and asks the texture
 * cache for a picture fit for the size on screen; boxes, lines, paths and text go through
 * PrepareShape. Both paints are shared and changed by each draw, so a prepared paint must be used
 * before the next is prepared.
 */
using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>What a <see cref="Graphic"/> draws with: in its node's space, y up, with its tint and blending already set.</summary>
public sealed class Painter : IDisposable
{
    const int MostCachedFilters = 512;
    /// <summary>
    /// A patch counts as squeezed when its scale is below this share of the corners' scale.
    /// </summary>
    const float Squeezed = 0.7f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    static readonly SKSamplingOptions FullSize = new(SKFilterMode.Linear);
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly TextureCache textures;
    readonly SKPaint imagePaint = new();
    readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    /// <summary>
    /// Tints are stored here at full alpha, because alpha travels in the paint's colour; a fading
    /// sprite therefore needs no new filter for each step.
    /// </summary>
    readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];
    SKCanvas canvas = null!;
    Matrix3x2 matrix;
    Color tint;
    bool grey;

    internal Painter(TextureCache textures) => this.textures = textures;

    /// <summary>Pixels of the window for each pixel of the design's screen.</summary>
    internal float ScreenScale { get; set; } = 1;

    public void Sprite(Sprite sprite, Rect area) => DrawSprite(sprite, area, matrix, tint);

    /// <summary>Draws a sprite with its pivot on a point; <paramref name="scale"/> is local units for each design pixel.</summary>
    public void Sprite(Sprite sprite, Vector2 position, float scale, float degrees, Color color)
    {
        // Vectors multiply from the left, so the sprite turns about its pivot first and is then
        // moved into place.
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(position);
        DrawSprite(sprite, sprite.Bounds(scale), place * matrix, tint * color);
    }

    /// <summary>Draws a sprite with its corners unstretched. In too small an area the borders shrink to fit.</summary>
    public void Sliced(Sprite sprite, Rect area, float borderScale = 1)
    {
        var (slice, from, to) = (sprite.Slice, sprite.Source, Flipped(area));
        if (to.Width <= 0 || to.Height <= 0) return;

        // Borders of 20 + 20 in an area 30 wide give at most 30 / 40 = 0.75, so that opposite
        // corners meet but never overlap. An axis without borders divides by zero, and the
        // infinity drops out of Math.Min.
        var fit = Math.Min(borderScale, Math.Min(to.Width / (slice.Left + slice.Right), to.Height / (slice.Top + slice.Bottom)));
        // Source pixels for each unit of the sprite's size; the borders are in those units and
        // need this to be cut from the picture.
        var (densityX, densityY) = (from.Width / sprite.Size.X, from.Height / sprite.Size.Y);
        ReadOnlySpan<float> fromX = [from.Left, from.Left + slice.Left * densityX, from.Right - slice.Right * densityX, from.Right];
        ReadOnlySpan<float> fromY = [from.Top, from.Top + slice.Top * densityY, from.Bottom - slice.Bottom * densityY, from.Bottom];
        ReadOnlySpan<float> toX = [to.Left, to.Left + slice.Left * fit, to.Right - slice.Right * fit, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + slice.Top * fit, to.Bottom - slice.Bottom * fit, to.Bottom];
        Span<SKRect> sources = stackalloc SKRect[9], targets = stackalloc SKRect[9];
        Span<bool> squeezed = stackalloc bool[9];
        var anySqueezed = false;
        // This pass only measures. One texture serves all nine patches, so whether any is squeezed
        // must be known before it is asked for.
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = (i % 3, i / 3);
            sources[i] = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
            targets[i] = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
            // A squeezed middle would be given a far smaller mipmap than the corners beside it, and show as a smear.
            var density = Math.Min(targets[i].Width * densityX / sources[i].Width, targets[i].Height * densityY / sources[i].Height);
            // A middle 100 units wide drawn 60 wide has density 0.6, which is squeezed when fit is
            // 1. A column or row without a border gives 0 / 0, and NaN compares as not squeezed.
            anySqueezed |= squeezed[i] = density < fit * Squeezed;
        }

        // Without mipmaps the picture's own pixels are sampled, so a sprite with a squeezed middle is needed at full size.
        if (PrepareImage(sprite, matrix, tint, sprite.Size * fit, fullSize: anySqueezed) is not { } texture) return;

        for (var i = 0; i < 9; i++)
            canvas.DrawImage(texture.Image, texture.Scaled(sources[i]), targets[i], squeezed[i] ? FullSize : Smooth, imagePaint);
    }

    public void Box(Rect area, Color color, float cornerRadius = 0)
    {
        SetMatrix(canvas, FlipY * matrix);
        var paint = PrepareShape(color, 0);
        // Must follow PrepareShape, which turns smoothing on. A square-cornered box that is not
        // rotated gets hard edges.
        paint.IsAntialias = cornerRadius > 0 || matrix.M12 != 0;
        canvas.DrawRoundRect(Flipped(area), cornerRadius, cornerRadius, paint);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        // Points go in as they are, y up, so the matrix is not flipped here as it is for
        // rectangles, images and text.
        SetMatrix(canvas, matrix);
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, PrepareShape(color, width));
    }

    /// <summary>Fills a path or, given a width, strokes it.</summary>
    public void Path(SKPath path, Color color, float strokeWidth = 0)
    {
        SetMatrix(canvas, matrix);
        canvas.DrawPath(path, PrepareShape(color, strokeWidth));
    }

    public void Dispose()
    {
        imagePaint.Dispose();
        shapePaint.Dispose();
        DropFilters();
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so M21 and M12 change places. This
    /// replaces the canvas's matrix and does not add to it, so the one given must lead all the way
    /// to the device.
    /// </summary>
    internal static void SetMatrix(SKCanvas canvas, Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    internal void Begin(SKCanvas target, Matrix3x2 toDevice, Color color, bool isGrey, bool additive)
    {
        (canvas, matrix, tint, grey) = (target, toDevice, color, isGrey);
        imagePaint.BlendMode = shapePaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    internal void Text(TextBlock text, Vector2 topLeft)
    {
        if (text.Blob is not { } blob) return;

        var style = text.Style;
        SetMatrix(canvas, FlipY * matrix);
        if (style.OutlineWidth > 0)
        {
            // The outline goes first so that the fill covers its inner half; a stroke of width 4
            // shows 2 outside the letters. Solid hands out the same paint each time, so this draw
            // must finish before the fill's paint is prepared.
            var outline = Solid(style.Outline, style.OutlineWidth * style.Size);
            canvas.DrawText(blob, topLeft.X, style.OutlineDrop * style.Size - topLeft.Y, outline);
        }
        canvas.DrawText(blob, topLeft.X, -topLeft.Y, Solid(style.Fill, style.Thicken * style.Size));
    }

    /// <summary>
    /// Mirrors the area to match FlipY: y from 2 to 5 becomes top -5 and bottom -2. Skia then gets
    /// an upright rectangle, and the two flips cancel out in position but leave pictures the right
    /// way up.
    /// </summary>
    static SKRect Flipped(Rect area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    /// <summary>
    /// Each row of five makes one output channel from red, green, blue, alpha and a constant. The
    /// grey weights add up to 1, so white comes out as the tint itself.
    /// </summary>
    static float[] TintMatrix(SKColor tint, bool grey)
    {
        var (r, g, b) = (tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
        return grey
            ? [
                0.3f * r, 0.59f * r, 0.11f * r, 0, 0,
                0.3f * g, 0.59f * g, 0.11f * g, 0, 0,
                0.3f * b, 0.59f * b, 0.11f * b, 0, 0,
                0, 0, 0, 1, 0,
            ]
            : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0];
    }

    void DrawSprite(Sprite sprite, Rect area, Matrix3x2 toDevice, Color color)
    {
        if (PrepareImage(sprite, toDevice, color, area.Size) is { } texture)
            canvas.DrawImage(texture.Image, texture.Scaled(sprite.Source), Flipped(area), Smooth, imagePaint);
    }

    /// <param name="drawnSize">The sprite's whole size in local units, as this draw shows it.</param>
    /// <param name="fullSize">Whether some of it is drawn without mipmaps.</param>
    Texture? PrepareImage(Sprite sprite, Matrix3x2 toDevice, Color color, Vector2 drawnSize, bool fullSize = false)
    {
        var skia = color.ToSkia();
        // A draw that would be invisible ends here, before the cache is asked for a texture.
        if (skia.Alpha == 0) return null;

        SetMatrix(canvas, FlipY * toDevice);
        imagePaint.Color = SKColors.White.WithAlpha(skia.Alpha);
        imagePaint.ColorFilter = FilterFor(skia.WithAlpha(255));

        // Sampling picks the mipmap by the side that is squeezed most.
        var across = new Vector2(toDevice.M11, toDevice.M12).Length() * Math.Abs(drawnSize.X);
        var down = new Vector2(toDevice.M21, toDevice.M22).Length() * Math.Abs(drawnSize.Y);
        // Source pixels for each device pixel: a source 256 wide shown at 64 gives 4. The matrix
        // rows' lengths are the device pixels of one local unit along each axis, whatever the
        // rotation.
        var drawn = fullSize ? 1 : Math.Max(sprite.Source.Width / across, sprite.Source.Height / down);
        // An area without width or height divides by zero; the sprite's density on this screen
        // then stands in for the result.
        return textures.Get(sprite, float.IsFinite(drawn) ? drawn : sprite.Density / ScreenScale, ScreenScale);
    }

    SKPaint Solid(Color color, float strokeWidth)
    {
        var paint = PrepareShape(color, strokeWidth);
        // A width of 0 keeps the plain fill that PrepareShape chose.
        if (strokeWidth > 0) paint.Style = SKPaintStyle.StrokeAndFill;
        return paint;
    }

    /// <summary>
    /// Sets every property that any shape draw changes, so nothing is left over from the last one.
    /// The tint is multiplied into the colour, and a filter is needed only for grey.
    /// </summary>
    SKPaint PrepareShape(Color color, float strokeWidth)
    {
        shapePaint.Color = (tint * color).ToSkia();
        shapePaint.ColorFilter = FilterFor(SKColors.White);
        shapePaint.IsAntialias = true;
        shapePaint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        shapePaint.StrokeWidth = strokeWidth;
        return shapePaint;
    }

    SKColorFilter? FilterFor(SKColor color)
    {
        if (color == SKColors.White && !grey) return null;
        if (filters.TryGetValue((color, grey), out var filter)) return filter;

        // Drops the whole cache when it is full, which bounds it without tracking use; filters
        // still wanted are made again when next asked for.
        if (filters.Count == MostCachedFilters) DropFilters();
        return filters[(color, grey)] = SKColorFilter.CreateColorMatrix(TintMatrix(color, grey));
    }

    void DropFilters()
    {
        foreach (var filter in filters.Values) filter.Dispose();
        // Without this, FilterFor would go on handing out disposed filters.
        filters.Clear();
    }
}
