/*
 * Keeps three cars moving by starting a randomly picked animation for each of them every eight
 * seconds. SetState starts the loop, which has no end of its own and runs until the component is
 * disabled.
 */
namespace Pellimora.Game.Lobby;

/// <summary>The traffic on the cottage's street.</summary>
public sealed class CarFx : Component
{
    public const float RoundTime = 8;

    public static IReadOnlyList<string> car1str { get; } = ["Postaltruck_Slow", "Postaltruck_Fast", "Redcar_01_Fast", "Redcar_01_Slow"];
    public static IReadOnlyList<string> car2str { get; } = ["Schoolbus_Fast", "Schoolbus_Slow"];
    public static IReadOnlyList<string> car3str { get; } = ["Redcar_02_Fast", "Redcar_02_Slow"];

    public required Animator car1 { get; init; }
    public required Animator car2 { get; init; }
    public required Animator car3 { get; init; }

    public void SetState() => StartRoutine(Drive());

    /// <summary>
    /// Enabling the component again does not restart the traffic; SetState has to be called once
    /// more.
    /// </summary>
    protected override void OnDisabled() => StopRoutines();

    IEnumerator<Wait> Drive()
    {
        while (true)
        {
            // Each car draws only from its own list, whose entries are passed to that car's
            // animator by name.
            car1.Play(Dice.Looks.Pick(car1str));
            car2.Play(Dice.Looks.Pick(car2str));
            car3.Play(Dice.Looks.Pick(car3str));
            yield return Wait.Seconds(RoundTime);
        }
    }
}
