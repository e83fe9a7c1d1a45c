namespace Pellimora.Game.Framework;

/// <summary>A particle effect of the interface, which can go back to its pool by itself.</summary>
public class UIEffectPlayer : Component
{
    Routine? coAutoReturn;
    bool CreatedFromPool;

    /// <summary>The main particles, whose length is the effect's.</summary>
    public required Particles? particle { get; init; }

    public bool playWithChild { get; init; } = true;

    IEnumerable<Particles> Systems => particle is null ? [] : playWithChild ? particle.Node.GetAllWithin<Particles>() : [particle];

    public void PoolSetting(bool createFromPool) => CreatedFromPool = createFromPool;

    /// <returns>The effect's length in seconds.</returns>
    public float PlayEffect(bool autoReturn)
    {
        if (particle is null) return 0;

        Node.Active = true;
        foreach (var system in Systems) system.Play();
        if (autoReturn && Node.IsActiveInTree) coAutoReturn = StartRoutine(AutoReturn(particle.Length));
        return particle.Length;
    }

    /// <summary>Ends the effect at once, and recycles it.</summary>
    public virtual void StopEffect() => DoRecycleControl();

    public void DoRecycleControl()
    {
        foreach (var system in Systems) system.Clear();
        coAutoReturn?.Stop();
        coAutoReturn = null;
        if (CreatedFromPool) Node.Recycle();
        else Node.Destroy();
    }

    IEnumerator<Wait> AutoReturn(float seconds)
    {
        yield return Wait.Seconds(seconds);
        DoRecycleControl();
    }
}
