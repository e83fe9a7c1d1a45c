/*
 * Run advances the playing tweens that no sequence moves, then drops those that have ended or that
 * a sequence holds itself. A tween that throws is killed and logged, and the others go on.
 */
namespace Pellimora.Engine;

/// <summary>The playing tweens of a run, moved in the order in which they were made.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(ILifetime target)
    {
        foreach (var tween in tweens)
            if (tween.Target == target && !tween.IsInSequence) tween.Kill();
    }

    public void Run(float delta)
    {
        // The count is taken first, so tweens made by callbacks during this pass wait for the
        // next.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsInSequence || !tween.IsPlaying) continue;

            try
            {
                tween.Advance(delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        tweens.RemoveAll(static tween => tween.IsInSequence || !tween.IsPlaying);
    }
}
