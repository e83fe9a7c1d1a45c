using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>
/// Part of a page as it is held for drawing: its picture, the page pixel at the picture's top left corner, and how many of the
/// picture's pixels stand for one of the page's.
/// </summary>
readonly record struct Texture(SKImage Image, SKPoint Origin, float ScaleX, float ScaleY)
{
    /// <summary>The rectangle of the page's pixels in the picture's.</summary>
    public SKRect Scaled(SKRect source) => new(
        (source.Left - Origin.X) * ScaleX, (source.Top - Origin.Y) * ScaleY,
        (source.Right - Origin.X) * ScaleX, (source.Bottom - Origin.Y) * ScaleY);
}

/// <summary>
/// The decoded atlas pages of one renderer. A page is decoded when first drawn, and held only as large as the window shows it: a
/// mipmap level that sampling never reaches is never made. A sprite that is drawn finer than the rest of its page, being drawn
/// of fewer pixels or enlarged, gets a copy of its own at the level it needs, made away from the frames. The pages that the first
/// frame of a new scene does not draw are dropped before it loads its own, so that two scenes are never held at once, and two
/// seconds in, those that it has stopped drawing since.
/// </summary>
/// <param name="released">Told when pages have been dropped, for the memory to be handed back to the system.</param>
/// <param name="writer">Where given, finer copies made away from the frames are written to the GPU over several frames.</param>
sealed class TextureCache(GRContext? gpu, Action? released, ITextureWriter? writer = null) : IDisposable
{
    /// <summary>How long after a new scene the memory of the old one is handed back, when loading it has made its garbage.</summary>
    const int FramesBeforeGivingBack = 120;

    /// <summary>A page that the scene has not drawn for this long by then is let go of.</summary>
    const int FramesOfDisuse = 60;

    /// <summary>How far from a border between two levels, in levels, a draw must be to be given the coarser.</summary>
    const float Border = 0.00001f;

    /// <summary>
    /// How far short of a level, in levels, a draw through OpenGL is already given that level. Skia moves OpenGL's choice of the
    /// nearest level almost half a level towards the finer, so that a level is sampled from about 0.02 short of it (0.0185 under
    /// Mesa's software OpenGL); this is less, so that a page is never held coarser than the level sampled.
    /// </summary>
    const float SharpenedOnGpu = 0.01f;

    /// <summary>Sprites stand on an 8-pixel grid with margins, so no two share a pixel of the first three levels.</summary>
    const int CoarsestLevel = 3;

    readonly Dictionary<AtlasPage, Entry> entries = [];
    readonly HashSet<AtlasPage> surveyed = [];
    readonly Queue<AtlasPage> toRefine = [];
    (AtlasPage Page, Task<Refined?> Work)? refining;
    Node? scene;
    long frame, sceneSince;
    bool surveying, droppedForScene;

    /// <summary>Whether finer copies are being made, which later frames will draw.</summary>
    public bool IsRefining => refining is not null || toRefine.Count > 0;

    /// <summary>The pictures held, each page's whole first and then its sprites'.</summary>
    public IEnumerable<(string Page, SKSizeI Size)> Held => entries.SelectMany(entry =>
        (entry.Value.Whole is { } whole ? [whole.Image] : Enumerable.Empty<SKImage>())
        .Concat(entry.Value.Patches.Values.Select(patch => patch.Texture.Image))
        .Select(image => (entry.Key.Name, new SKSizeI(image.Width, image.Height))));

    /// <summary>Whether the stage shows another scene than the last frame did.</summary>
    public bool SceneChanged => scene != App.Stage.Scene;

    /// <summary>
    /// The level of the mipmaps that sampling chooses where one pixel of the screen spans so many of the page's: the coarsest one
    /// that the draw does not enlarge, on the CPU and, but for a draw just short of the next level, on OpenGL. On the border
    /// between two, where the sampler's arithmetic and this can fall either way, the finer is taken.
    /// </summary>
    int LevelFor(float pagePixelsPerPixel) => pagePixelsPerPixel > 1
        ? Math.Clamp((int)MathF.Floor(MathF.Log2(pagePixelsPerPixel) + (gpu is null ? 0 : SharpenedOnGpu) - Border), 0, CoarsestLevel)
        : 0;

    /// <summary>What to draw a sprite from, at least as fine as the draw needs once it has been made.</summary>
    /// <param name="drawn">Page pixels for each pixel of the screen in this draw.</param>
    /// <param name="screenScale">Pixels of the window for each pixel of the design's screen.</param>
    public Texture? Get(Sprite sprite, float drawn, float screenScale)
    {
        var page = sprite.Page;
        if (surveying)
        {
            surveyed.Add(page);
            return null;
        }

        var needed = LevelFor(drawn);
        if (!entries.TryGetValue(page, out var entry))
        {
            // A page first seen small, such as in a popup that grows in, is made for its usual size at once.
            var level = LevelFor(page.Density / screenScale);
            var patches = page.Sprites.Select(each => (each, Math.Min(LevelFor(each.Density / screenScale), each == sprite ? needed : int.MaxValue)))
                .Where(each => each.Item2 < level).ToList();
            entries[page] = entry = new Entry(level);
            if (page.Decode(page.Read(), level, patches) is { } decoded) TakeIn(entry, decoded);
        }

        entry.LastUsed = frame;
        var baseLevel = LevelFor(page.Density / screenScale);
        if (baseLevel < entry.Level && baseLevel < entry.WantedLevel)
        {
            entry.WantedLevel = baseLevel;
            Refine(page);
        }

        if (needed >= entry.Level) return entry.Whole;
        var hasPatch = entry.Patches.TryGetValue(sprite, out var patch);
        if (hasPatch && patch.Level <= needed) return patch.Texture;

        if (!entry.Wanted.TryGetValue(sprite, out var wanted) || needed < wanted)
        {
            entry.Wanted[sprite] = needed;
            Refine(page);
        }

        return hasPatch ? patch.Texture : entry.Whole;
    }

    public void BeginFrame()
    {
        frame++;
        if (SceneChanged) (scene, sceneSince) = (App.Stage.Scene, frame);
        TakeInRefined(wait: false);
        if (frame - sceneSince != FramesBeforeGivingBack) return;

        // What only the way into the scene showed, such as the loading screen, goes too.
        if (Drop(page => entries[page].LastUsed < frame - FramesOfDisuse) || droppedForScene) released?.Invoke();
        droppedForScene = false;
    }

    /// <summary>From now on pages are only noted, not loaded or drawn.</summary>
    public void BeginSurvey()
    {
        surveyed.Clear();
        surveying = true;
    }

    /// <summary>Drops every page that the survey did not ask for.</summary>
    public void EndSurvey()
    {
        surveying = false;
        droppedForScene |= Drop(page => !surveyed.Contains(page));
        surveyed.Clear();
    }

    /// <summary>Takes in the finer copies being made, waiting for them.</summary>
    public void FinishRefining()
    {
        while (IsRefining) TakeInRefined(wait: true);
    }

    public void Dispose()
    {
        toRefine.Clear();
        // What is being written has textures, which go with the context's thread; nothing is written before it is made.
        if (refining is { Work: { IsCompletedSuccessfully: true } done }) done.Result?.Dispose();
        else if (refining is { Work: var work })
            work.ContinueWith(done => done.Result?.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        refining = null;
        foreach (var entry in entries.Values) entry.Dispose();
        entries.Clear();
    }

    bool Drop(Func<AtlasPage, bool> isDone)
    {
        var dropped = false;
        foreach (var (page, entry) in entries)
        {
            if (!isDone(page)) continue;
            entry.Dispose();
            entries.Remove(page);
            dropped = true;
        }

        if (dropped) gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
        return dropped;
    }

    void Refine(AtlasPage page)
    {
        if (refining?.Page != page && !toRefine.Contains(page)) toRefine.Enqueue(page);
    }

    // Finer copies are decoded away from the frames, one page at a time, and a frame takes in at most one page's. Where they are
    // written to the GPU over several frames, the page is drawn from what is held until the last band is written.
    void TakeInRefined(bool wait)
    {
        if (refining is { } under)
        {
            if (!wait && !under.Work.IsCompleted) return;

            if (under.Work.IsFaulted)
            {
                // The page goes on being drawn from what is held.
                refining = null;
                Log.Exception(under.Work.Exception.InnerException ?? under.Work.Exception);
            }
            else if (under.Work.Result is { } refined)
            {
                if (!entries.TryGetValue(under.Page, out var entry))
                {
                    refining = null;
                    refined.Dispose();
                }
                else
                {
                    if (refined.Upload is { } upload && !upload.Write(wait ? long.MaxValue : writer!.BytesPerFrame)) return;

                    refining = null;
                    TakeIn(entry, refined.Decoded, refined.Upload);
                    refined.Upload?.Dispose();
                    // What was asked for while this was being made.
                    if (entry.Wanted.Count > 0) Refine(under.Page);
                }
            }
            else
            {
                refining = null;
            }

            if (!wait) return;
        }

        while (toRefine.TryDequeue(out var page))
        {
            if (!entries.TryGetValue(page, out var entry)) continue;

            int? level = entry.WantedLevel < entry.Level ? entry.WantedLevel : null;
            var patches = entry.Wanted
                .Where(each => each.Value < (level ?? entry.Level) && !(entry.Patches.TryGetValue(each.Key, out var held) && held.Level <= each.Value))
                .Select(each => (each.Key, each.Value))
                .ToList();
            entry.Wanted.Clear();
            if (level is null && patches.Count == 0) continue;

            // The page's bytes are read here, since a bundle may be read on one thread only.
            var encoded = page.Read();
            refining = (page, Task.Run(() => page.Decode(encoded, level, patches) is { } decoded ? new Refined(decoded, writer) : null));
            return;
        }
    }

    void TakeIn(Entry entry, AtlasPage.Decoded decoded, TextureUpload? upload = null)
    {
        // A page let go of and loaded again while this was made may be held finer already.
        if (decoded.Whole is { } whole && (entry.Whole is null || decoded.Level < entry.Level))
        {
            entry.Whole?.Image.Dispose();
            entry.Whole = ToTexture(whole, upload);
            entry.Level = decoded.Level;
            foreach (var (sprite, patch) in entry.Patches.Where(each => each.Value.Level >= entry.Level).ToList())
            {
                patch.Texture.Image.Dispose();
                entry.Patches.Remove(sprite);
            }
        }
        else
        {
            decoded.Whole?.Image.Dispose();
        }

        foreach (var (sprite, level, pixels) in decoded.Patches)
        {
            if (level >= entry.Level || entry.Patches.TryGetValue(sprite, out var held) && held.Level <= level)
            {
                pixels.Image.Dispose();
                continue;
            }

            if (held.Texture.Image is { } coarser) coarser.Dispose();
            entry.Patches[sprite] = (ToTexture(pixels, upload), level);
        }
    }

    Texture ToTexture(AtlasPage.Pixels pixels, TextureUpload? upload)
    {
        var image = pixels.Image;
        // Written, the pixels go with the upload; refused, they are the cache's, to upload otherwise or to draw from.
        if (upload?.Take(image) is { } written)
        {
            image = written;
        }
        else if (gpu is not null && image.ToTextureImage(gpu, mipmapped: true) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        var area = pixels.Area;
        return new Texture(image, new SKPoint(area.Left, area.Top), image.Width / (float)area.Width, image.Height / (float)area.Height);
    }

    /// <summary>A finer copy, and where it is to be written to the GPU over several frames, its pictures on their way.</summary>
    sealed class Refined(AtlasPage.Decoded decoded, ITextureWriter? writer) : IDisposable
    {
        public AtlasPage.Decoded Decoded { get; } = decoded;

        public TextureUpload? Upload { get; } = writer is null ? null
            : new TextureUpload(writer, [.. decoded.Whole is { } whole ? [whole.Image] : Enumerable.Empty<SKImage>(), .. decoded.Patches.Select(patch => patch.Pixels.Image)]);

        /// <summary>An upload holds each of the pictures, and lets go of them itself.</summary>
        public void Dispose()
        {
            if (Upload is { } upload) upload.Dispose();
            else Decoded.Dispose();
        }
    }

    sealed class Entry(int level)
    {
        public Texture? Whole { get; set; }
        public int Level { get; set; } = level;
        public int WantedLevel { get; set; } = level;
        public Dictionary<Sprite, (Texture Texture, int Level)> Patches { get; } = [];
        public Dictionary<Sprite, int> Wanted { get; } = [];
        public long LastUsed { get; set; }

        public void Dispose()
        {
            Whole?.Image.Dispose();
            foreach (var patch in Patches.Values) patch.Texture.Image.Dispose();
            Patches.Clear();
        }
    }
}
