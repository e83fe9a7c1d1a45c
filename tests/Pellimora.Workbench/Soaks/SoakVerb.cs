using System.CommandLine;

namespace Pellimora.Workbench;

/// <summary>The verb that plays many random games and checks what must always hold.</summary>
static class SoakVerb
{
    public static Command Command() => new("soak", "Plays many seeded random games, and reports those that go wrong.")
    {
        Soak.Verb("boards", "Random boards, played with random swaps and boosters at random speeds.", BoardSoak.Play),
        Soak.Verb("app", "Ten minutes of random input from the title on.", AppSoak.Play),
        Soak.Verb("faults", "Ten minutes of play with a failing network, clock and disk, and kills.", FaultSoak.Play,
            FaultSoak.Refused),
    };
}
