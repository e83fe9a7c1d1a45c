/*
 * Calls the listeners of a named event in the order they were added, and creates their store when
 * the first arrives.
 */
namespace Pellimora.Game.Framework;

/// <summary>A component with named events. A listener is told the event's name.</summary>
public class EventDispatcher : Component
{
    public const string CLOSE = "close";
    public const string COMPLETE = "complete";

    Listeners<Action<string>>? _listeners;

    public void AddEventListener(string type, Action<string> listener) => (_listeners ??= new()).Add(type, listener);

    public void RemoveEventListener(string type, Action<string> listener) => _listeners?.Remove(type, listener);

    /// <summary>
    /// Registers a wrapper, so RemoveEventListener does not find the listener itself.
    /// </summary>
    public void ListenOnce(string type, Action listener)
    {
        AddEventListener(type, Once);

        void Once(string _)
        {
            // Comes before the call, so that a listener that dispatches the same event does not
            // set itself off again.
            RemoveEventListener(type, Once);
            listener();
        }
    }

    public bool HasEventListener(string type) => _listeners?.Of(type).Length > 0;

    public void DispatchEvent(string type)
    {
        foreach (var listener in _listeners?.Of(type) ?? []) listener(type);
    }
}
