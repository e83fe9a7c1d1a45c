using System.Runtime.CompilerServices;

namespace Pellimora.Engine;

/// <summary>
/// Backs a static property with a value that belongs to the current <see cref="App"/>. Keep it in a static readonly field.
/// </summary>
/// <param name="initial">Makes the value on its first use in a run; without it the value starts as the type's default.</param>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    readonly int slot = PerRunSlots.Take();

    public ref T Value => ref ((StrongBox<T>)(App.Current.Slot(slot) ?? Create())).Value!;

    object Create()
    {
        var box = new StrongBox<T>(initial is null ? default! : initial());
        return App.Current.Slot(slot) = box;
    }
}

file static class PerRunSlots
{
    static readonly StrongBox<int> taken = new();

    public static int Take() => Interlocked.Increment(ref taken.Value);
}
