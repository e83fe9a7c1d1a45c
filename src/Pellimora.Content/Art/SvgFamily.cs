/*
 * Holds the parsed drawing and a map from each element to the elements it refers to, so that one
 * sprite can be cut out as a small document. The constructor changes the tree in place, in a fixed
 * order: it reads the sprites, renames their ids, indexes all ids, redirects uses to sprites, adds
 * the palette and only then resolves references. Isolate follows that map from a sprite's parts
 * and copies what it reaches.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using static Pellimora.Content.Art.SvgFile;

namespace Pellimora.Content.Art;

/// <summary>One SVG file of sprites, with every reference in it checked and followed.</summary>
public sealed partial class SvgFamily
{
    const string SpritePrefix = "sprite--";

    readonly XElement root;
    readonly Dictionary<string, XElement> definitions = [];
    readonly Dictionary<XElement, List<XElement>> references = [];

    internal SvgFamily(XElement root, XElement? palette)
    {
        this.root = root;
        Sprites = [.. root.Elements(Ns + "symbol").Select(symbol => new SvgSprite(this, symbol))];
        SvgSprite.RequireUniqueNames(Sprites);

        // A sprite may share its name with a shape or a paint, so the sprites' ids are moved out of the way.
        foreach (var sprite in Sprites) sprite.Symbol.SetAttributeValue("id", SpritePrefix + sprite.Name);
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !definitions.TryAdd(id, element))
                throw element.Mistake($"the id \"{id}\" is already used at {definitions[id].Place()}");
        }

        // Runs before the palette's ids are added, so a sprite wins over a palette shape of the
        // same name.
        foreach (var use in root.Descendants(Ns + "use")) PointAtSprite(use);
        var shared = palette?.Descendants().ToList() ?? [];
        foreach (var element in shared)
        {
            // An id that the drawing defines itself is kept, and references inside the palette
            // then lead to the drawing's element too.
            if (element.Attribute("id")?.Value is { } id) definitions.TryAdd(id, element);
        }

        // Resolving everything here means a broken reference fails the load, even one in a palette
        // element that no sprite needs.
        foreach (var element in root.Descendants().Concat(shared)) references[element] = [.. element.Attributes().SelectMany(Targets)];
    }

    public IReadOnlyList<SvgSprite> Sprites { get; }

    /// <param name="palette">The file of shared definitions, if there is one.</param>
    public static SvgFamily Load(string path, string? palette) =>
        new(SvgFile.Load(path), File.Exists(palette) ? SvgFile.Load(palette) : null);

    /// <summary>A document of some parts of a sprite and only the definitions they need, far quicker to draw than the whole file.</summary>
    internal XElement Isolate(SvgSprite sprite, IReadOnlyList<XElement> parts, SKSizeI size)
    {
        var needed = new HashSet<XElement>();
        // The symbol's own attributes can refer to paints as well. The trail starts with the
        // symbol, so anything that leads back to it counts as a loop.
        foreach (var element in parts.Concat(references[sprite.Symbol])) Gather(element, needed, [sprite.Symbol]);
        // An element inside another needed one comes along with its ancestor; adding it separately
        // would put its id in the document twice.
        var outermost = needed.Where(element => !parts.Contains(element) && !element.Ancestors().Any(needed.Contains));
        // Nodes that already have a parent are copied when added, so the family's tree stays as it
        // is and can be isolated again.
        var document = new XElement(Ns + "svg", Presentation(root), root.Elements(Ns + "style"),
            new XElement(Ns + "defs", root.Elements(Ns + "defs").Elements(Ns + "style"), outermost),
            new XElement(Ns + "g", Presentation(sprite.Symbol), parts));
        document.SetAttributeValue("width", size.Width);
        document.SetAttributeValue("height", size.Height);
        document.SetAttributeValue("viewBox", sprite.Symbol.Attribute("viewBox")!.Value);
        // Rounding to whole pixels bends the proportions a little: 10x3 at 1.3334 becomes 13x4.
        // The drawing is stretched to fill that instead of leaving a strip empty.
        document.SetAttributeValue("preserveAspectRatio", "none");
        return document;
    }

    void Gather(XElement element, HashSet<XElement> needed, HashSet<XElement> trail)
    {
        // The trail holds only the path to this element and is undone on the way back, so two
        // shapes may share a gradient, while a gradient that leads back to itself is a mistake.
        if (!trail.Add(element)) throw element.Mistake("this element refers to itself");
        if (needed.Add(element))
        {
            foreach (var target in element.DescendantsAndSelf().SelectMany(part => references[part])) Gather(target, needed, trail);
        }

        trail.Remove(element);
    }

    /// <summary>Lets a use name another sprite. Unless it is given a size, that sprite is drawn in its own coordinates.</summary>
    void PointAtSprite(XElement use)
    {
        if (use.Attributes().FirstOrDefault(IsHref) is not { Value: ['#', .. var name] } href || definitions.ContainsKey(name)) return;
        // A use within the sprite it names is left alone, so unless the palette has that id,
        // Targets reports it as unknown.
        if (Sprites.FirstOrDefault(sprite => sprite.Name == name) is not { } target || use.Ancestors().Contains(target.Symbol)) return;

        href.Value = $"#{SpritePrefix}{name}";
        if (use.Attribute("width") != null) return;

        // With a viewBox of "-10 -20 40 40", a use at x=5 moves to x=-5, y=-20 and gets a size of
        // 40x40, which puts the sprite's origin at 5,0 unscaled.
        use.SetAttributeValue("x", (use.Numbers("x", 1)?[0] ?? 0) + target.Box.Left);
        use.SetAttributeValue("y", (use.Numbers("y", 1)?[0] ?? 0) + target.Box.Top);
        use.SetAttributeValue("width", target.Box.Width);
        use.SetAttributeValue("height", target.Box.Height);
    }

    IEnumerable<XElement> Targets(XAttribute attribute)
    {
        if (IsHref(attribute) && !attribute.Value.StartsWith('#')) throw attribute.Mistake("an href must be #id: a drawing stands alone");

        // One attribute can name several ids: "fill:url(#a);stroke:url(#b)" gives a and b.
        var ids = IsHref(attribute) ? [attribute.Value[1..]] : Url().Matches(attribute.Value).Select(match => match.Groups[1].Value);
        return ids.Select(id => definitions.GetValueOrDefault(id) ?? throw attribute.Mistake($"nothing has the id \"{id}\""));
    }

    static bool IsHref(XAttribute attribute) => attribute.Name.LocalName == "href";

    static IEnumerable<XAttribute> Presentation(XElement element) => element.Attributes()
        .Where(attribute => attribute.Name.LocalName is not ("id" or "viewBox" or "x" or "y" or "width" or "height"));

    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)""")]
    private static partial Regex Url();
}
