using System.Runtime.InteropServices;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellimora.Desktop;

/// <summary>
/// Writes textures into the window's OpenGL context beside Skia, which is then told which of its state has changed. Only the
/// thread that draws may use it.
/// </summary>
sealed unsafe class OpenGlTextures : ITextureWriter
{
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401, Version = 0x1F02;
    const uint UnpackBuffer = 0x88EC, UnpackBufferBinding = 0x88EF;

    readonly GRContext gpu;
    readonly delegate* unmanaged<int, uint*, void> genTextures;
    readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    readonly delegate* unmanaged<uint, uint, void> bindTexture;
    readonly delegate* unmanaged<uint, int, uint, int, int, void> texStorage2D;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    readonly delegate* unmanaged<uint, int*, void> getIntegerv;
    readonly delegate* unmanaged<uint, uint, void> bindBuffer;
    readonly delegate* unmanaged<uint> getError;
    readonly bool hasStorage, hasUnpackBuffers;

    public OpenGlTextures(GRContext gpu)
    {
        this.gpu = gpu;
        genTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");
        texStorage2D = (delegate* unmanaged<uint, int, uint, int, int, void>)SDL_GL_GetProcAddress("glTexStorage2D");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexSubImage2D");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindBuffer");
        getError = (delegate* unmanaged<uint>)SDL_GL_GetProcAddress("glGetError");

        // GLX answers any name with an address, so what the context offers is read from its version.
        var version = Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(Version)) ?? "";
        var isEs = version.StartsWith("OpenGL ES", StringComparison.Ordinal);
        var number = version.Split(' ').FirstOrDefault(word => word.Length > 0 && char.IsDigit(word[0])) ?? "";
        var (major, minor) = number.Split('.') is [var first, var second, ..] && int.TryParse(first, out var a) && int.TryParse(second, out var b)
            ? (a, b) : (0, 0);
        hasStorage = isEs ? major >= 3 : (major, minor) is ( > 4, _) or (4, >= 2);
        hasUnpackBuffers = isEs ? major >= 3 : (major, minor) is ( > 2, _) or (2, >= 1);
    }

    /// <summary>Under a millisecond of writing under software OpenGL, whose frames take some 30 ms at 1920x1080.</summary>
    public long BytesPerFrame => 4 << 20;

    public uint Create(int width, int height, int levels)
    {
        uint texture;
        Drain();
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        if (hasStorage)
        {
            texStorage2D(Texture2D, levels, Rgba8, width, height);
        }
        else
        {
            for (var level = 0; level < levels; level++)
                texImage2D(Texture2D, level, (int)Rgba8, Math.Max(width >> level, 1), Math.Max(height >> level, 1), 0, Rgba, UnsignedByte, null);
        }

        var refused = getError() != 0;
        bindTexture(Texture2D, 0);
        gpu.ResetContext(GRGlBackendState.TextureBinding);
        if (!refused) return texture;

        Delete(texture);
        return 0;
    }

    public bool Write(uint texture, int level, int top, SKPixmap rows)
    {
        // The rows are read as they lie in memory, packed, four bytes a pixel; a picture laid out otherwise is uploaded by Skia.
        if (rows.ColorType != SKColorType.Rgba8888 || rows.RowBytes != rows.Width * 4) return false;

        Drain();
        // Skia may have left a buffer bound for its own transfers; the rows come from memory, and its binding is put back after.
        var buffer = 0;
        if (hasUnpackBuffers) getIntegerv(UnpackBufferBinding, &buffer);
        if (buffer != 0) bindBuffer(UnpackBuffer, 0);
        bindTexture(Texture2D, texture);
        texSubImage2D(Texture2D, level, 0, top, rows.Width, rows.Height, Rgba, UnsignedByte, (void*)rows.GetPixels());
        var written = getError() == 0;
        bindTexture(Texture2D, 0);
        if (buffer != 0) bindBuffer(UnpackBuffer, (uint)buffer);
        gpu.ResetContext(GRGlBackendState.TextureBinding);
        Drain();
        return written;
    }

    public SKImage? Finish(uint texture, int width, int height)
    {
        using var backend = new GRBackendTexture(width, height, true, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var image = SKImage.FromAdoptedTexture(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (image is null) Delete(texture);
        return image;
    }

    public void Delete(uint texture)
    {
        deleteTextures(1, &texture);
        gpu.ResetContext(GRGlBackendState.TextureBinding);
    }

    // An error left over from before would be taken for ours, and ours for Skia's, which reads them after it allocates.
    void Drain()
    {
        for (var left = 16; left > 0 && getError() != 0; left--) { }
    }
}
