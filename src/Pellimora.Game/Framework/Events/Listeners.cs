namespace Pellimora.Game.Framework;

/// <summary>Listeners by event name, each at most once. A change during a dispatch takes effect from the next one.</summary>
sealed class Listeners<TListener> where TListener : Delegate
{
    readonly Dictionary<string, TListener[]> byName = [];

    /// <summary>The array is never changed afterwards, so it can be walked while listeners come and go.</summary>
    public TListener[] Of(string name) => byName.GetValueOrDefault(name) ?? [];

    public void Add(string name, TListener listener)
    {
        if (!Of(name).Contains(listener)) byName[name] = [.. Of(name), listener];
    }

    public void Remove(string name, TListener listener) => byName[name] = Array.FindAll(Of(name), other => !other.Equals(listener));
}
