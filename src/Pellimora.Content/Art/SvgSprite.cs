using System.Xml.Linq;
using Pellimora.Content.Fonts;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Pellimora.Content.Art;

/// <summary>One symbol of a family: its measures in design pixels, and its picture at any scale.</summary>
public sealed class SvgSprite
{
    /// <summary>Sharp on a screen 2560 pixels wide.</summary>
    const float DefaultDensity = 1.3334f;

    readonly SvgFamily family;

    internal SvgSprite(SvgFamily family, XElement symbol)
    {
        this.family = family;
        Symbol = symbol;
        Name = symbol.Attribute("id")?.Value ?? throw symbol.Mistake("a sprite needs an id");
        Box = symbol.Numbers("viewBox", 4) is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw symbol.Mistake("a sprite needs a viewBox with a width and a height");

        var pivot = symbol.Numbers("data-pivot", 2) ?? [Box.MidX, Box.MidY];
        Pivot = AtlasSprite.PivotIn(Box, new SKPoint(pivot[0], pivot[1]));

        Slice = symbol.Numbers("data-slice", 4) ?? [0, 0, 0, 0];
        if (Slice.Min() < 0 || Slice[0] + Slice[2] > width || Slice[1] + Slice[3] > height)
            throw symbol.Mistake("the borders in data-slice do not fit the sprite");

        Density = (symbol.Numbers("data-density", 1) ?? symbol.Parent!.Numbers("data-density", 1))?[0] ?? DefaultDensity;
        if (Density <= 0) throw symbol.Mistake("data-density must be above 0");
    }

    public string Name { get; }
    public SKRect Box { get; }

    /// <summary>As fractions of the size, from the left and from the bottom.</summary>
    public SKPoint Pivot { get; }

    /// <summary>The nine-slice borders: left, top, right, bottom.</summary>
    public IReadOnlyList<float> Slice { get; }

    /// <summary>Atlas pixels per design pixel.</summary>
    public float Density { get; }

    internal XElement Symbol { get; }

    public static void RequireUniqueNames(IEnumerable<SvgSprite> sprites)
    {
        var seen = new Dictionary<string, SvgSprite>();
        foreach (var sprite in sprites)
        {
            if (!seen.TryAdd(sprite.Name, sprite))
                throw sprite.Symbol.Mistake($"the sprite name \"{sprite.Name}\" is already used at {seen[sprite.Name].Symbol.Place()}");
        }
    }

    /// <summary>Draws several sprites side by side, each at its own scale.</summary>
    public static SKImage[] RenderAll(IReadOnlyList<SvgSprite> sprites, Func<SvgSprite, float> scale)
    {
        var sizes = sprites.Select(sprite => sprite.SizeAt(scale(sprite))).ToList();
        var documents = sprites.Select((sprite, i) => sprite.family.Isolate(sprite, [.. sprite.Symbol.Elements()], sizes[i])).ToList();
        var images = new SKImage[sprites.Count];
        try
        {
            Parallel.For(0, images.Length, i => images[i] = sprites[i].Render(documents[i], sizes[i]));
        }
        catch (AggregateException failures) when (failures.InnerException is ContentException mistake)
        {
            throw mistake;
        }

        return images;
    }

    public SKSizeI SizeAt(float scale) =>
        new(Math.Max(1, (int)MathF.Round(Box.Width * scale)), Math.Max(1, (int)MathF.Round(Box.Height * scale)));

    /// <summary>Some of the symbol's children as a drawing in the symbol's own coordinates, to be played back at any scale.</summary>
    internal SKPicture Record(IReadOnlyList<XElement> parts)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Box);
        canvas.Translate(Box.Location);
        Draw(family.Isolate(this, parts, SizeAt(1)), canvas);
        return recorder.EndRecording();
    }

    SKImage Render(XElement document, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(document, surface.Canvas);
        return surface.Snapshot();
    }

    void Draw(XElement document, SKCanvas canvas)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new InterProvider()];
        try
        {
            svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
        }
        catch (Exception failure)
        {
            throw Symbol.Mistake($"\"{Name}\" cannot be drawn: {failure.Message}");
        }

        if (svg.Picture is { } picture) canvas.DrawPicture(picture);
    }

    /// <summary>Answers every font family with Inter, so that a drawing is the same on every machine.</summary>
    sealed class InterProvider : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            weight >= SKFontStyleWeight.Bold ? Inter.Bold : Inter.SemiBold;
    }
}
