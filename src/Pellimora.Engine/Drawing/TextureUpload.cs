using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>
/// Pictures on their way to the GPU. Each gets its mipmaps where it is made, on any thread, as the GPU's own upload would have made
/// them, and is then written on the main thread a few bands of rows a frame. A picture is drawn only once all of it is written.
/// </summary>
sealed class TextureUpload(ITextureWriter writer, IEnumerable<SKImage> images) : IDisposable
{
    readonly List<Picture> pictures = [.. images.Select(image => new Picture(image, Mipmaps(image)))];
    int next;

    /// <summary>Writes bands until about so many bytes are written, or all of every picture; whether all is.</summary>
    public bool Write(long bytes)
    {
        for (; next < pictures.Count; next++)
        {
            if (bytes <= 0) return false;
            if (!pictures[next].Write(writer, ref bytes)) return false;
        }

        return true;
    }

    /// <summary>
    /// The texture written from a picture, to draw it from; null where the GPU refused it, or it is not all written, and the picture
    /// is then the caller's, to upload otherwise or draw from, and no longer let go of here.
    /// </summary>
    public SKImage? Take(SKImage image) => pictures.Find(each => each.Image == image)?.Finish(writer);

    /// <summary>
    /// Lets go of the textures not taken and of the pixels, those of the pictures included but for a picture handed back by
    /// <see cref="Take"/>. On the main thread, as with the rest of the pictures: freed on a worker, they left a level some 10 MB larger.
    /// </summary>
    public void Dispose()
    {
        foreach (var picture in pictures)
        {
            picture.Delete(writer);
            foreach (var level in picture.Levels.Skip(picture.HandedBack ? 1 : 0)) level.Dispose();
        }

        pictures.Clear();
    }

    // The picture itself first, then each level half the one before, rounded down, to a single pixel.
    static List<SKImage> Mipmaps(SKImage image)
    {
        var levels = new List<SKImage> { image };
        for (var above = image; above.Width > 1 || above.Height > 1;)
        {
            levels.Add(above = Mipmap.Level(above, Math.Max(above.Width / 2, 1), Math.Max(above.Height / 2, 1)));
        }

        return levels;
    }

    sealed class Picture(SKImage image, List<SKImage> levels)
    {
        public List<SKImage> Levels => levels;

        uint texture;
        int level, row;
        bool refused;

        public SKImage Image => image;

        /// <summary>Whether the picture itself went back to the one who took it, the texture being refused.</summary>
        public bool HandedBack { get; private set; }

        public SKImage? Finish(ITextureWriter writer)
        {
            var finished = Written(writer);
            refused = HandedBack = finished is null;
            return finished;
        }

        /// <summary>Whether all of it is written, or refused.</summary>
        public bool Write(ITextureWriter writer, ref long bytes)
        {
            if (refused) return true;
            if (texture == 0 && (texture = writer.Create(image.Width, image.Height, levels.Count)) == 0) return refused = true;

            for (; level < levels.Count; (level, row) = (level + 1, 0))
            {
                using var pixels = levels[level].PeekPixels();
                if (pixels is null)
                {
                    Delete(writer);
                    return refused = true;
                }

                while (row < pixels.Height)
                {
                    if (bytes <= 0) return false;

                    var rows = (int)Math.Clamp(bytes / pixels.RowBytes, 1, pixels.Height - row);
                    using var band = pixels.ExtractSubset(SKRectI.Create(0, row, pixels.Width, rows));
                    if (band is null || !writer.Write(texture, level, row, band))
                    {
                        Delete(writer);
                        return refused = true;
                    }

                    bytes -= (long)rows * pixels.RowBytes;
                    row += rows;
                }
            }

            return true;
        }

        SKImage? Written(ITextureWriter writer)
        {
            if (refused || texture == 0 || level < levels.Count)
            {
                Delete(writer);
                return null;
            }

            // Where it cannot be drawn, the writer has let go of the texture.
            var finished = writer.Finish(texture, image.Width, image.Height);
            texture = 0;
            return finished;
        }

        public void Delete(ITextureWriter writer)
        {
            if (texture != 0) writer.Delete(texture);
            texture = 0;
        }
    }
}
