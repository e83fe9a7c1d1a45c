using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>The decoded atlas pages of one renderer. A page is decoded when first drawn, and dropped some time after its scene.</summary>
/// <param name="released">Told when pages have been dropped, for the memory to be handed back to the system.</param>
sealed class TextureCache(GRContext? gpu, Action? released) : IDisposable
{
    const int FramesBeforeSweep = 120;

    readonly Dictionary<AtlasPage, Entry> entries = [];
    Node? scene;
    long frame, sceneSince;

    public SKImage? Get(AtlasPage page)
    {
        if (!entries.TryGetValue(page, out var entry)) entries[page] = entry = new Entry(Load(page));
        entry.LastUsed = frame;
        return entry.Image;
    }

    public void BeginFrame()
    {
        frame++;
        if (scene != App.Stage.Scene) (scene, sceneSince) = (App.Stage.Scene, frame);
        if (frame - sceneSince != FramesBeforeSweep) return;

        var dropped = 0;
        foreach (var (page, entry) in entries)
        {
            if (entry.LastUsed >= sceneSince) continue;
            entry.Image?.Dispose();
            entries.Remove(page);
            dropped++;
        }

        gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
        if (dropped > 0) released?.Invoke();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Image?.Dispose();
        entries.Clear();
    }

    SKImage? Load(AtlasPage page)
    {
        var pixels = page.Decode();
        if (gpu is null || pixels?.ToTextureImage(gpu, mipmapped: true) is not { } texture) return pixels;

        pixels.Dispose();
        return texture;
    }

    sealed record Entry(SKImage? Image)
    {
        public long LastUsed { get; set; }
    }
}
