using System.Text.Json;
using System.Text.Unicode;

namespace Pellimora.Server;

/// <summary>The body of an API request. Asking for a field that is missing or out of range refuses the request.</summary>
sealed class ApiRequest
{
    const int MaxIdLength = 128;

    static readonly string[] HeadFields =
        ["messageIdx", "messageType", "version", "uri", "nv_uid", "device_id", "device", "isFromFailedCache"];

    readonly JsonElement body;

    ApiRequest(JsonElement body)
    {
        this.body = body;
        Index = Int("messageIdx", 0, int.MaxValue);
        UserId = Id("nv_uid");
        DeviceId = Id("device_id");
        if (DeviceId == "") throw Refusal.Invalid("device_id is empty");

        OwnFields = JsonSerializer.Serialize(body.EnumerateObject()
            .Where(field => !HeadFields.Contains(field.Name))
            .OrderBy(field => field.Name, StringComparer.Ordinal)
            .Select(field => new object[] { field.Name, field.Value }));
    }

    public int Index { get; }
    public string UserId { get; }
    public string DeviceId { get; }

    /// <summary>Everything but the head, in one form however it was written. The head changes when a request is resent.</summary>
    public string OwnFields { get; }

    public static ApiRequest Parse(byte[] bytes)
    {
        if (!Utf8.IsValid(bytes)) throw Refusal.Unreadable("the body is not UTF-8");

        try
        {
            var body = JsonElement.Parse(bytes);
            return body.ValueKind == JsonValueKind.Object ? new ApiRequest(body) : throw Refusal.Invalid("the body is not an object");
        }
        // The second is what half of a surrogate pair gives when its text is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Refusal.Unreadable("the body is not JSON");
        }
    }

    public int Int(string name, int min, int max) =>
        Field(name) is { ValueKind: JsonValueKind.Number } field && field.TryGetInt32(out var value) && value >= min && value <= max
            ? value
            : throw Refusal.Invalid($"{name} must be a whole number from {min} to {max}");

    public int Int(string name) => Int(name, int.MinValue, int.MaxValue);

    public bool Flag(string name) => Field(name).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Refusal.Invalid($"{name} must be true or false"),
    };

    string Id(string name) => Field(name) is { ValueKind: JsonValueKind.String } field && field.GetString() is { Length: <= MaxIdLength } id
        ? id
        : throw Refusal.Invalid($"{name} must be a text of at most {MaxIdLength} characters");

    JsonElement Field(string name) => body.TryGetProperty(name, out var field) ? field : default;
}
