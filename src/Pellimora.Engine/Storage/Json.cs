using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pellimora.Engine;

/// <summary>
/// JSON for plain objects: their public fields are the keys, a base class's first, in the order of declaration. A property is a key only
/// if it is marked <see cref="JsonIncludeAttribute"/>; one without a setter is written and never read.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>For a file that a person may edit.</summary>
    public static string WriteIndented(object value) =>
        JsonSerializer.Serialize(value, value.GetType(), new JsonSerializerOptions(Options) { WriteIndented = true }) + "\n";

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Options) ?? throw new JsonException("The value is null.");

    /// <summary>None, if the text is not JSON of that shape.</summary>
    public static T? TryRead<T>(string text) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void KeepOnlyFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;

        // A class without a plain constructor is read as its fields alone; whatever the text lacks is zero or null.
        if (!type.Type.IsAbstract)
            type.CreateObject ??= () => System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type.Type);

        var keys = type.Properties.Where(IsKey).OrderBy(member => Depth(member.DeclaringType)).ToList();
        type.Properties.Clear();
        foreach (var key in keys) type.Properties.Add(key);
    }

    static bool IsKey(JsonPropertyInfo member) => member.AttributeProvider is System.Reflection.FieldInfo
        || member.AttributeProvider?.IsDefined(typeof(JsonIncludeAttribute), inherit: true) == true;

    static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
}
