/*
 * Works like EventDispatcher, but hands each listener a payload as well and creates its store at
 * once.
 */
namespace Pellimora.Game.Framework;

/// <summary>A component with named events that carry a payload.</summary>
public class EventDispatcherGeneric<T> : Component
{
    readonly Listeners<Action<string, T>> _listeners = new();

    public void AddEventListener(string type, Action<string, T> listener) => _listeners.Add(type, listener);

    public void RemoveEventListener(string type, Action<string, T> listener) => _listeners.Remove(type, listener);

    public bool HasEventListener(string type) => _listeners.Of(type).Length > 0;

    public void DispatchEvent(string type, T eventObject)
    {
        // Walks the array as it was at the start, so a listener removed meanwhile is still called.
        foreach (var listener in _listeners.Of(type)) listener(type, eventObject);
    }
}
