namespace Pellimora.Game.Lobby;

/// <summary>One coin or jewel on its way to the top bar.</summary>
public abstract class UICollectEffect : Component
{
    const int Spread = 200;
    const float StartDelay = 1, SpawnInterval = 0.02f, LaunchInterval = 0.05f, CountDelay = 0.8f;
    const float ShortestFlight = 0.7f, LongestFlight = 1.2f, LifeTime = 3;

    public required Node icon { get; init; }

    /// <summary>Plays the arrival when it is enabled.</summary>
    public required Animator animator { get; init; }

    /// <summary>Pieces appear one by one, and then leave for the target in the same order.</summary>
    internal static IEnumerator<Wait> FlyIn(int count, Func<Node> spawn, Node target, Action onArrived)
    {
        yield return Wait.Seconds(StartDelay);
        var pieces = new List<UICollectEffect>();
        while (pieces.Count < count)
        {
            pieces.Add(spawn().Require<UICollectEffect>());
            pieces[^1].Init();
            yield return Wait.Seconds(SpawnInterval);
        }

        foreach (var piece in pieces)
        {
            piece.MoveEffect(target.WorldPosition);
            yield return Wait.Seconds(LaunchInterval);
        }

        yield return Wait.Seconds(CountDelay);
        onArrived();
    }

    internal static Vector2 Scatter(Vector2 around) =>
        around + new Vector2(Dice.Looks.Range(-Spread, Spread), Dice.Looks.Range(-Spread, Spread));

    void Init() => icon.Active = true;

    void MoveEffect(Vector2 target)
    {
        Node.MoveToWorld(target, Dice.Looks.Range(ShortestFlight, LongestFlight)).OnComplete(() =>
        {
            animator.Enabled = true;
            App.Audio.Play(DefineValues.SFX_COIN_COLLECT);
        });
        Node.ScaleTo(1, LifeTime).OnComplete(RecycleEffect);
    }

    void RecycleEffect()
    {
        icon.Active = false;
        animator.Enabled = false;
        Node.Recycle();
    }
}

/// <summary>A flying coin. These are pooled.</summary>
public sealed class UICoinCollectEffect : UICollectEffect;

/// <summary>A flying jewel.</summary>
public sealed class UIJewelCollectEffect : UICollectEffect;
