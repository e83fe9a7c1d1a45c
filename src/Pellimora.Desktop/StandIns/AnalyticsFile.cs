namespace Pellimora.Desktop;

/// <summary>Keeps analytics and attribution events as JSON lines in the data folder. They go nowhere else.</summary>
public sealed class AnalyticsFile : IAnalytics, IAttribution
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A full file replaces this one, so the two never take more than twice <see cref="MaxBytes"/>.</summary>
    public const string OlderFileName = "analytics.1.jsonl";

    public const int MaxBytes = 512 * 1024;

    public void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Write("analytics", name, parameters, valueToSum);

    public void Start(string developerKey, string appId, string customerUserId) =>
        SendEvent("start", new Dictionary<string, string> { ["app_id"] = appId, ["customer_user_id"] = customerUserId });

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) => Write("attribution", name, parameters);

    static void Write(string service, string name, object parameters, float? value = null)
    {
        var entry = new Dictionary<string, object>
        {
            ["time"] = Clock.UtcNow,
            ["service"] = service,
            ["event"] = name,
            ["parameters"] = parameters,
        };
        if (value is { } sum) entry["value"] = sum;
        var line = System.Text.Encoding.UTF8.GetBytes(Json.Write(entry) + "\n");
        try
        {
            if (App.Files.Length(FileName) + line.Length > MaxBytes) App.Files.Move(FileName, OlderFileName);
            App.Files.Append(FileName, line);
        }
        catch (IOException exception)
        {
            Log.Warning($"Could not write {FileName}: {exception.Message}");
        }
    }
}
