using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellimora.Engine;

/// <summary>The per-frame callbacks. Each is named after the <see cref="Component"/> method that it calls.</summary>
enum Phase
{
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
}

[InlineArray(4)]
struct PhasePlaces
{
    int first;
}

/// <summary>The running components that override one per-frame callback, in the order in which they were enabled.</summary>
sealed class PhaseList(Phase phase)
{
    static readonly ConcurrentDictionary<Type, Phase[]> phasesByType = new();

    readonly List<Component?> members = [];
    bool hasGaps;

    public static Phase[] PhasesOf(Component component) => phasesByType.GetOrAdd(component.GetType(), static type =>
        [.. Enum.GetValues<Phase>().Where(phase => Overrides(type, phase))]);

    public void Add(Component component)
    {
        component.Places[(int)phase] = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        members[component.Places[(int)phase]] = null;
        hasGaps = true;
    }

    public void Run()
    {
        if (hasGaps) CloseGaps();

        for (int i = 0, count = members.Count; i < count; i++)
        {
            // A clip starts in the frame in which it is played; everything else waits for its start.
            if (members[i] is not { } component || !(component.IsStarted || phase == Phase.Animate)) continue;

            try
            {
                component.Run(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static bool Overrides(Type type, Phase phase) =>
        type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
        && method.DeclaringType != typeof(Component);

    void CloseGaps()
    {
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++) members[i]!.Places[(int)phase] = i;
        hasGaps = false;
    }
}
