namespace Pellimora.Workbench;

/// <summary>Notes every analytics and attribution event, in one list.</summary>
public sealed class FakeAnalytics : IAnalytics, IAttribution
{
    const int MostKept = 5000;

    /// <summary>The latest events, oldest first, each written as <c>NAME KEY=value KEY=value</c>.</summary>
    public List<string> Events { get; } = [];

    public IEnumerable<string> Named(string name) => Events.Where(line => line.Split(' ')[0] == name);

    public void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) => Note(name, parameters);

    public void Start(string developerKey, string appId, string customerUserId) { }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) => Note(name, parameters);

    void Note<T>(string name, IReadOnlyDictionary<string, T> parameters)
    {
        if (Events.Count == MostKept) Events.RemoveRange(0, MostKept / 2);
        Events.Add(string.Join(' ', [name, .. parameters.Select(pair => $"{pair.Key}={pair.Value}")]));
    }
}
