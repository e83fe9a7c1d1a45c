/*
 * Draws a fixed scene straight through the window's surface, to give the figures that the game's
 * own are divided by. Measure loads the textures, draws one frame and reports that moment, warms
 * up, and then reports the median frame time and the memory.
 */
using Pellimora.Desktop;
using SkiaSharp;

namespace Pellimora.Workbench;

/// <summary>The yardstick: one backdrop, 200 sprites and ten outlined labels, drawn with nothing but SDL and Skia.</summary>
static class BareWindow
{
    public const int Width = 1280, Height = 720;

    /// <summary>
    /// Twenty sprites of 64 make a row of 1280, the full width, and 200 of them make ten rows.
    /// </summary>
    const int Sprites = 200, PerRow = 20, SpriteSide = 64, SourceSide = 171, Labels = 10, WarmUpFrames = 120, Frames = 300;

    public static GameWindow Open() => GameWindow.Open(Width, Height, File.ReadAllBytes(Shipped("art/window-0.png")));

    public static void Measure()
    {
        // These are disposed in reverse order, so the textures are released before the window
        // whose GPU context they belong to.
        using var window = Open();
        using var backdrop = Texture("art/backdrop-0.png");
        using var pieces = Texture("art/pieces-0.png");
        using var font = new SKFont(SKTypeface.FromFile(Shipped("fonts/Inter-Bold.ttf")), 40);
        using var outline = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = 8, IsAntialias = true };
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);

        Draw();
        BenchVerb.ReportMoment("bare_first_frame_ms");
        // The result is dropped: these frames only keep early costs out of the figure reported
        // next.
        BenchVerb.TimeFrames(WarmUpFrames, Draw);
        BenchVerb.Report("bare_ms", BenchVerb.TimeFrames(Frames, Draw));
        BenchVerb.ReportMemory("bare_mb");

        SKImage Texture(string path)
        {
            using var encoded = SKImage.FromEncodedData(Shipped(path));
            return encoded.ToTextureImage(window.Surface.Gpu, mipmapped: true);
        }

        void Draw()
        {
            var canvas = window.Surface.Begin(Width, Height);
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(backdrop, SKRect.Create(Width, Height), sampling);
            for (var i = 0; i < Sprites; i++)
            {
                // Sprite 21 lands in the second column of the second row, at 64, 64.
                var place = SKRect.Create(i % PerRow * SpriteSide, i / PerRow * SpriteSide, SpriteSide, SpriteSide);
                canvas.DrawImage(pieces, SKRect.Create(SourceSide, SourceSide), place, sampling);
            }

            // The outline is drawn first, so that the fill covers its inner half and the letters
            // keep their shape.
            for (var i = 0; i < Labels; i++)
                foreach (var paint in (SKPaint[])[outline, fill])
                    canvas.DrawText($"Label {i}", 100 * i, 60 + 64 * i, SKTextAlign.Left, font, paint);
            window.Surface.Present();
        }
    }

    static string Shipped(string path) => Path.Combine(Assets.DefaultFolder, path);
}
