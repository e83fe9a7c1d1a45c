namespace Pellimora.Engine;

/// <summary>Where events about the player's doings go. Nothing waits for them.</summary>
public interface IAnalytics
{
    /// <param name="parameters">Texts and whole numbers.</param>
    void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>The service that ties adverts to installations.</summary>
public interface IAttribution
{
    void Start(string developerKey, string appId, string customerUserId);

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
