namespace Pellimora.Game.Framework;

/// <summary>Named signals for senders and receivers that do not know each other. A listener that has been destroyed is dropped.</summary>
public static class SignalManager<T>
{
    static readonly PerRun<Listeners<Action<T>>> Signals = new(() => new());

    public static void AddListener(string signalName, Action<T> listener)
    {
        foreach (var dead in Array.FindAll(Signals.Value.Of(signalName), IsDead)) RemoveListener(signalName, dead);
        Signals.Value.Add(signalName, listener);
    }

    public static void RemoveListener(string signalName, Action<T> listener) => Signals.Value.Remove(signalName, listener);

    public static void Notify(string signalName, T data)
    {
        foreach (var listener in Signals.Value.Of(signalName))
            if (!IsDead(listener)) listener(data);
    }

    static bool IsDead(Action<T> listener) => listener.Target is ILifetime { IsAlive: false };
}
