/*
 * Jolts a set of nodes around a rest position for a limited time. BlockBoard passes that position
 * to InitPos when it is created, which has to happen before the first Shake. Shake picks the
 * settings for its type and starts Jolt, which moves all targets to the same spot and finally back
 * to rest.
 */
namespace Pellimora.Game.Board;

/// <summary>The blasts that shake the board.</summary>
public enum ShakeType
{
    TNT = 2,
    ROCKET_LR = 6,
    TNT_X_TNT = 22,
    UFO_X_UFO = 41,
}

/// <param name="shakeFactor">The largest offset along each axis.</param>
public sealed record ShakeInfo(ShakeType target, float delay, float duration, Vector2 shakeFactor);

/// <param name="shakeFrequency">Seconds between two jolts.</param>
public sealed record ShakeBoardData(float shakeFrequency, IReadOnlyList<ShakeInfo> shakeInfos);

/// <summary>Shakes the board. A new shake replaces a running one.</summary>
public sealed class BoardShaker : Component
{
    Routine? shaking;
    Vector2 rest;

    public required IReadOnlyList<Node> listShakeTargets { get; init; }
    public required ShakeBoardData shakeData { get; init; }

    public void InitPos(Vector2 position) => rest = position;

    public void Shake(ShakeType type)
    {
        // A stopped routine never reaches its own return to rest, so the board is put back here,
        // even when the type has no settings.
        shaking?.Stop();
        SetPosition(rest);
        if (shakeData.shakeInfos.FirstOrDefault(info => info.target == type) is { } shake) shaking = StartRoutine(Jolt(shake));
    }

    IEnumerator<Wait> Jolt(ShakeInfo shake)
    {
        if (shake.delay > 0) yield return Wait.Seconds(shake.delay);

        // Starting with a full interval makes the first jolt come at once.
        var (reach, sinceJolt) = (shake.shakeFactor, shakeData.shakeFrequency);
        for (var elapsed = 0f; elapsed <= shake.duration; elapsed += Clock.Delta)
        {
            if (sinceJolt >= shakeData.shakeFrequency)
            {
                // Offsets start from the rest position, so jolts don't add up and the board can't
                // drift.
                SetPosition(rest + new Vector2(Dice.Looks.Range(-reach.X, reach.X), Dice.Looks.Range(-reach.Y, reach.Y)));
                sinceJolt = 0;
            }

            yield return Wait.Frame;
            sinceJolt += Clock.Delta;
        }

        SetPosition(rest);
    }

    void SetPosition(Vector2 position)
    {
        foreach (var target in listShakeTargets) target.Position = position;
    }
}
