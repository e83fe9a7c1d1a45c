using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Pellimora.Content.Art;

/// <summary>Reads SVG as XML whose elements remember their file and line.</summary>
static class SvgFile
{
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    public static XElement Load(string path)
    {
        try
        {
            var root = XDocument.Parse(File.ReadAllText(path), LoadOptions.SetLineInfo).Root!;
            root.AddAnnotation(path);
            return root.Name == Ns + "svg" ? root : throw root.Mistake($"the root must be <svg xmlns=\"{Ns}\">");
        }
        catch (XmlException malformed)
        {
            throw new ContentException(path, malformed.LineNumber, malformed.Message);
        }
    }

    /// <summary>Moves in the contents of another file. They keep their file and line, and its symbols what they inherited.</summary>
    public static void Adopt(this XElement root, XElement other)
    {
        var inherited = other.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration).ToList();
        foreach (var child in other.Elements().ToList())
        {
            child.AddAnnotation(FileOf(child));
            child.Remove();
            if (child.Name == Ns + "symbol") child.Add(inherited.Where(attribute => child.Attribute(attribute.Name) is null));
            root.Add(child);
        }
    }

    public static string Place(this XObject part) => $"{FileOf(part)}({LineOf(part)})";

    public static ContentException Mistake(this XObject part, string problem) => new(FileOf(part), LineOf(part), problem);

    /// <summary>The numbers in an attribute, or null when the element does not have it.</summary>
    public static float[]? Numbers(this XElement element, string name, int count)
    {
        if (element.Attribute(name) is not { } attribute) return null;

        var numbers = attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw attribute.Mistake($"{name} takes {count} number(s)");
    }

    static string FileOf(XObject part) => part.Annotation<string>() ?? FileOf(part.Parent!);

    static int LineOf(IXmlLineInfo part) => part.LineNumber;
}
