namespace Pellimora.Tests;

/// <summary>Measures what frames allocate.</summary>
static class Allocations
{
    const int Stretches = 4;

    /// <summary>The least of a few stretches in a row: the thread's counter also moves when the runtime compiles or collects.</summary>
    public static long BytesAllocatedIn(this Driver game, int frames) => Enumerable.Range(0, Stretches).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
