/*
 * Paints an episode's icons, thumbnail, in-game backdrop and blueprint from the pictures in its
 * EpisodeArt. The in-game and blueprint pictures come from the symbol of that name when the
 * episode has one, and otherwise from the finished scene with the first option in each slot.
 * Compose paints a list of pictures from back to front over the whole scene, and the other methods
 * build on it or paint through Scene.Paint themselves.
 */
using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>The pictures that are made from an episode's scene unless it draws its own.</summary>
static class DerivedPictures
{
    const float IconPadding = 4;
    const float IconCorner = 22;
    const float ThumbnailDensity = 0.5f;
    const float InGameDensity = 0.5f;
    const float InGameBlur = 9;
    const float BlueprintDensity = 2 / 3f;
    const int BlueprintSquare = 60;

    public static SKRect IconBox { get; } = SKRect.Create(160, 160);

    /// <summary>
    /// An icon of the option's own is fitted whole; without one, the option's picture is used, cut
    /// to the slot's icon box if that is set.
    /// </summary>
    public static SKImage Icon(EpisodeArt art, EpisodeSlot slot, string option) => Scene.Paint(IconBox, art[option].Density, canvas =>
    {
        var picture = art.IconOf(option) ?? art[option];
        var crop = art.IconOf(option) is null ? slot.IconBox : null;
        var box = crop ?? picture.Box;
        // The longer side fills the icon less its padding: a box of 304 by 152 gets (160 - 8) /
        // 304 = 0.5 and is 152 by 76 in the icon.
        var scale = (IconBox.Width - 2 * IconPadding) / Math.Max(box.Width, box.Height);
        // These apply to the drawing in reverse: the box's middle goes to the origin, is scaled
        // there, then lands in the icon's middle.
        canvas.Translate(Scene.MiddleOf(IconBox));
        canvas.Scale(scale);
        canvas.Translate(-box.MidX, -box.MidY);
        // The clip is scaled with the canvas, so the corner is divided first: at scale 0.5, 44
        // units come out as 22.
        if (crop != null) canvas.ClipRoundRect(new SKRoundRect(box, IconCorner / scale), antialias: true);
        picture.Draw(canvas);
    });

    public static SKImage Thumbnail(EpisodeArt art) => Compose(art.Finished(_ => 0), ThumbnailDensity);

    /// <summary>The finished scene out of focus, so that the board stands clear of it.</summary>
    public static SKImage InGame(EpisodeArt art)
    {
        if (art.Find(EpisodeArt.InGame) is { } drawn) return Compose([drawn], drawn.Density);

        using var sharp = Compose(art.Finished(_ => 0), InGameDensity);
        using var blur = SKImageFilter.CreateBlur(InGameBlur, InGameBlur, SKShaderTileMode.Clamp, null, Scene.Box);
        using var paint = new SKPaint { ImageFilter = blur };
        return Scene.Paint(Scene.Box, InGameDensity, canvas => canvas.DrawImage(sharp, Scene.Box, SKSamplingOptions.Default, paint));
    }

    /// <summary>The finished scene's outlines in white on squared blue paper, with what the player builds drawn strongest.</summary>
    public static SKImage Blueprint(EpisodeArt art)
    {
        if (art.Find(EpisodeArt.Blueprint) is { } drawn) return Compose([drawn], drawn.Density);

        var scene = art.Finished(_ => 0).ToList();
        using var faded = Scene.Paint(Scene.Box, BlueprintDensity, canvas =>
        {
            // Only the background lies under the white veil, which leaves it 135/255 of its
            // contrast, so Outlines finds weaker lines there than in the pictures drawn after it.
            scene[0].Draw(canvas);
            canvas.DrawColor(SKColors.White.WithAlpha(120), SKBlendMode.SrcOver);
            foreach (var picture in scene.Skip(1)) picture.Draw(canvas);
        });
        using var lines = Outlines(faded);
        return Scene.Paint(Scene.Box, BlueprintDensity, canvas =>
        {
            canvas.Clear(new SKColor(0x24, 0x5c, 0xa8));
            using var pen = new SKPaint { Color = SKColors.White.WithAlpha(28), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
            for (var x = 0; x < Scene.Box.Width; x += BlueprintSquare) canvas.DrawLine(x, 0, x, Scene.Box.Height, pen);
            for (var y = 0; y < Scene.Box.Height; y += BlueprintSquare) canvas.DrawLine(0, y, Scene.Box.Width, y, pen);
            canvas.DrawImage(lines, Scene.Box, SKSamplingOptions.Default);
            (pen.Color, pen.StrokeWidth) = (SKColors.White.WithAlpha(220), 6);
            canvas.DrawRect(SKRect.Inflate(Scene.Box, -24, -24), pen);
        });
    }

    public static SKImage Compose(IEnumerable<Picture> pictures, float density) => Scene.Paint(Scene.Box, density, canvas =>
    {
        foreach (var picture in pictures) picture.Draw(canvas);
    });

    /// <summary>White wherever a pixel is darker than its surroundings, which in this style of drawing is along the outlines.</summary>
    static SKImage Outlines(SKImage picture)
    {
        const int Reach = 2, Threshold = 20, Gain = 2, Green = 1, Channels = 4;
        using var pixmap = picture.PeekPixels();
        var pixels = pixmap.GetPixelSpan().ToArray();
        var lines = new byte[pixels.Length];
        var (across, down) = (Reach * Channels, Reach * pixmap.RowBytes);
        // Two rows are left out at top and bottom, so that the reads above and below stay inside
        // the array.
        for (var at = down + Green; at < pixels.Length - down; at += Channels)
        {
            // Four neighbours of 200 around a 180 give 80, and (80 - 20) * 2 = 120 fills all four
            // channels, alpha included.
            var darker = pixels[at - across] + pixels[at + across] + pixels[at - down] + pixels[at + down] - 4 * pixels[at];
            if (darker > Threshold) lines.AsSpan(at - Green, Channels).Fill((byte)Math.Min(byte.MaxValue, (darker - Threshold) * Gain));
        }

        return SKImage.FromPixelCopy(pixmap.Info, lines);
    }
}
