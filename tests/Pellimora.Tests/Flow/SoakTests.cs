namespace Pellimora.Tests.Flow;

/// <summary>A short stretch of the two soaks of the whole game.</summary>
public sealed class SoakTests
{
    const float Seconds = 240;

    [Fact]
    public void Random_input_breaks_nothing_and_traps_nobody() => Parallel.For(1, 5, seed => AppSoak.Play(seed, Seconds));

    [Fact]
    public void What_was_saved_takes_effect_once_whatever_fails() => Parallel.For(1, 5, seed => FaultSoak.Play(seed, Seconds));
}
