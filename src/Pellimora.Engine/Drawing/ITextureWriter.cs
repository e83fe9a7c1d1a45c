using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>
/// Makes textures on the GPU from pixels written a band of rows at a time, so that a large picture is taken in over several frames
/// instead of in one long one. A texture is given out for drawing only once each of its levels is written.
/// </summary>
public interface ITextureWriter
{
    /// <summary>How many bytes of pixels a frame may write.</summary>
    long BytesPerFrame { get; }

    /// <summary>A texture of Rgba8888 premultiplied pixels, with room for so many levels of mipmaps; 0 where it cannot be made.</summary>
    uint Create(int width, int height, int levels);

    /// <summary>Writes rows of one level, from the top row given on; false where the GPU refused them.</summary>
    bool Write(uint texture, int level, int top, SKPixmap rows);

    /// <summary>The texture, each level written, as a picture to draw, which then owns it; null, the texture let go of, where it cannot be drawn.</summary>
    SKImage? Finish(uint texture, int width, int height);

    /// <summary>Lets go of a texture that was not finished.</summary>
    void Delete(uint texture);
}
