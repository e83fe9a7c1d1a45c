using System.Text.Json;
using SkiaSharp;

namespace Pellimora.Engine;

/// <summary>Sprites by name. Only the indexes are read at first; a page's pixels are read when it is drawn.</summary>
public sealed class Atlas
{
    readonly Dictionary<string, Sprite> sprites = [];

    Atlas() { }

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    /// <summary>
    /// Joins the families whose index files are named. <paramref name="read"/> gives an index's or a page's bytes by its name.
    /// </summary>
    /// <exception cref="InvalidDataException">An index is damaged.</exception>
    public static Atlas Load(IEnumerable<string> indexNames, Func<string, byte[]> read)
    {
        var atlas = new Atlas();
        foreach (var indexName in indexNames)
        {
            try
            {
                using var index = JsonDocument.Parse(read(indexName));
                atlas.AddFamily(Path.GetFileNameWithoutExtension(indexName), index.RootElement, read);
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
            {
                throw new InvalidDataException($"The atlas {indexName} is damaged: {e.Message}", e);
            }
        }

        return atlas;
    }

    /// <summary>The sprite of that name, or none. Use <see cref="Sprite.Named"/> for a shipped sprite that must exist.</summary>
    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    void AddFamily(string family, JsonElement index, Func<string, byte[]> read)
    {
        var pageNames = index.GetProperty("pages").EnumerateArray().Select(name => name.ToString());
        var pages = pageNames.Select(name => new AtlasPage(() => read(name), name)).ToArray();
        foreach (var entry in index.GetProperty("sprites").EnumerateObject())
        {
            float Number(string name) => entry.Value.GetProperty(name).GetSingle();

            var slice = entry.Value.GetProperty("slice");
            var page = pages[(int)Number("page")];
            var sprite = sprites[entry.Name] = new Sprite(page, SKRect.Create(Number("x"), Number("y"), Number("w"), Number("h")))
            {
                Name = entry.Name,
                Family = family,
                Size = new Vector2(Number("width"), Number("height")),
                Pivot = new Vector2(Number("pivotX"), Number("pivotY")),
                Slice = new Insets(slice[0].GetSingle(), slice[1].GetSingle(), slice[2].GetSingle(), slice[3].GetSingle()),
            };
            page.Sprites.Add(sprite);
        }
    }
}
