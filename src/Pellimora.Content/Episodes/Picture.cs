using System.Runtime.InteropServices;
using System.Xml.Linq;
using Pellimora.Content.Art;
using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>One symbol of an episode, cut into layers: each moving child alone, and the still ones between them together.</summary>
sealed record Picture(string Name, IReadOnlyList<Layer> Layers, float Density)
{
    public SKRect Box => Layers.Select(layer => layer.Box).Aggregate(SKRect.Union);
    public bool Moves => Layers.Any(layer => layer.Motion != null);

    public static Picture Of(SvgSprite sprite)
    {
        var symbol = sprite.Symbol;
        if (symbol.Elements().Descendants().FirstOrDefault(deep => deep.Attribute(Motion.Attribute) != null) is { } buried)
            throw buried.Mistake("only a direct child of a symbol can move");

        var runs = new List<(List<XElement> Parts, Motion? Motion)>();
        foreach (var child in symbol.Elements())
        {
            var motion = Motion.Of(child);
            if (motion is null && runs is [.., (var still, null)]) still.Add(child);
            else runs.Add(([child], motion));
        }

        var layers = runs
            .Select(run => Layer.Of(sprite.Record(run.Parts), run.Motion) ?? throw run.Parts[0].Mistake("this paints nothing"));
        var picture = runs.Count > 0 ? new Picture(sprite.Name, [.. layers], sprite.Density) : throw symbol.Mistake("this paints nothing");
        Atlas.RequireFit(sprite, Scene.Pixels(picture.Box, picture.Density));
        return picture;
    }

    /// <summary>Draws it at rest, in scene coordinates.</summary>
    public void Draw(SKCanvas canvas)
    {
        foreach (var layer in Layers) layer.Draw(canvas);
    }
}

/// <summary>A part of a picture that stands or moves as one, and the box of the scene that it paints.</summary>
sealed record Layer(SKPicture Drawing, SKRect Box, Motion? Motion)
{
    /// <summary>Boxes lie on a grid of this many design pixels, which is a whole number of atlas pixels.</summary>
    const int Grid = 3;

    public SKPoint Pivot => Motion?.Pivot ?? Scene.MiddleOf(Box);

    public static Layer? Of(SKPicture drawing, Motion? motion)
    {
        using var rough = Scene.Paint(Scene.Stage, 1f / Grid, canvas => canvas.DrawPicture(drawing));
        using var pixmap = rough.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var (first, last) = (pixels.IndexOfAnyExcept(0u), pixels.LastIndexOfAnyExcept(0u));
        if (first < 0) return null;

        var (top, bottom, left, right) = (first / rough.Width, last / rough.Width, rough.Width, 0);
        for (var y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * rough.Width, rough.Width);
            if (row.ContainsAnyExcept(0u))
                (left, right) = (Math.Min(left, row.IndexOfAnyExcept(0u)), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }

        var box = new SKRect((left - 1) * Grid, (top - 1) * Grid, (right + 2) * Grid, (bottom + 2) * Grid);
        box.Offset(Scene.Stage.Location);
        return new Layer(drawing, box, motion);
    }

    public void Draw(SKCanvas canvas) => canvas.DrawPicture(Drawing);
}
