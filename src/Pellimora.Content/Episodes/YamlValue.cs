/*
 * Wraps a YAML node together with its file, so that a reader can ask for the type it expects and
 * get a ContentException at the right line otherwise. Load parses the file and wraps its root;
 * Items, Pairs and the key lookups wrap the children in turn. Conversions happen on access, so a
 * wrong value goes unnoticed until it is read.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pellimora.Content.Episodes;

/// <summary>A node of a YAML file that complains with its file and line when it is not what the reader expects.</summary>
sealed class YamlValue(string file, YamlNode node)
{
    public long Line => node.Start.Line;

    /// <summary>
    /// Blank text counts as missing, and the number and flag readers inherit that because they
    /// start from here.
    /// </summary>
    public string Text => node is YamlScalarNode { Value: { } text } && !string.IsNullOrWhiteSpace(text)
        ? text.Trim()
        : throw Mistake("a text is expected here");

    public int Integer =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Mistake("a whole number is expected");

    /// <summary>
    /// The invariant culture keeps "2.5" the same on every machine. NaN and infinities parse as
    /// floats, so IsFinite has to refuse them.
    /// </summary>
    public float Number => float.TryParse(Text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
        ? value
        : throw Mistake("a number is expected");

    public bool Flag => bool.TryParse(Text, out var value) ? value : throw Mistake("true or false is expected");

    public IReadOnlyList<YamlValue> Items => node is YamlSequenceNode list
        ? [.. list.Select(item => new YamlValue(file, item))]
        : throw Mistake("a list is expected here");

    public IReadOnlyList<(YamlValue Key, YamlValue Value)> Pairs => node is YamlMappingNode map
        ? [.. map.Select(pair => (new YamlValue(file, pair.Key), new YamlValue(file, pair.Value)))]
        : throw Mistake("\"name: value\" is expected here");

    public YamlValue this[string key] => Optional(key) ?? throw Mistake($"\"{key}\" is missing");

    public static YamlValue Load(string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(File.ReadAllText(file)));
        }
        catch (YamlException malformed)
        {
            throw new ContentException(file, malformed.Start.Line, malformed.Message);
        }

        // Only a stream with exactly one document passes; an empty file has none.
        return stream.Documents is [var only]
            ? new YamlValue(file, only.RootNode)
            : throw new ContentException(file, 1, "the file is empty");
    }

    /// <summary>
    /// Where no key matches, the default pair has a null Value, which becomes the result. A node
    /// that is not a mapping still throws, in Pairs.
    /// </summary>
    public YamlValue? Optional(string key) => Pairs.FirstOrDefault(pair => pair.Key.Text == key).Value;

    /// <summary>
    /// Both ends are allowed.
    /// </summary>
    public int Within(int min, int max) => Integer >= min && Integer <= max
        ? Integer
        : throw Mistake(min == max ? $"{min} is expected" : $"a number from {min} to {max} is expected");

    public IReadOnlyList<YamlValue> Exactly(int count) => Items.Count == count ? Items : throw Mistake($"a list of {count} is expected");

    /// <summary>Refuses any other key, so that a misspelt one is not passed over.</summary>
    public YamlValue WithOnly(params string[] keys) => Pairs.FirstOrDefault(pair => !keys.Contains(pair.Key.Text)).Key is { } stray
        ? throw stray.Mistake($"\"{stray.Text}\" is not one of {string.Join(", ", keys)}")
        : this;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "?? throw" inside an
    /// expression.
    /// </summary>
    public ContentException Mistake(string problem) => new(file, Line, problem);
}
