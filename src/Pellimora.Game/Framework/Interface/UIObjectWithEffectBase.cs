/*
 * Opening and closing each start two independent things: an optional effect, run as a routine that
 * waits out its length, and a short scale punch on the node. Neither waits for the other, and only
 * the effect's callback marks a real end.
 */
namespace Pellimora.Game.Framework;

/// <summary>A window that opens and closes with an effect and a little punch.</summary>
public class UIObjectWithEffectBase : UIObjectBase
{
    const float PunchAmount = 0.1f;
    const float PunchTime = 0.25f;

    Routine? playingEffect;

    public UIEffectPlayer? openEffect { get; init; }
    public UIEffectPlayer? closeEffect { get; init; }

    public override void UIOpen(bool isOpenBlock = false)
    {
        PlayEffect(openEffect);
        PlayOpenAnimation();
    }

    public override void UIClose()
    {
        PlayEffect(closeEffect);
        PlayCloseAnimation();
    }

    /// <summary>Plays an effect in place of the one before. Without an effect, it has ended at once.</summary>
    public void PlayEffect(UIEffectPlayer? effect, Action? effectPlayEnd = null)
    {
        // An inactive node takes this path too, so the callback still runs, and an effect already
        // playing is left alone.
        if (effect is null || !Node.IsActiveInTree)
        {
            effectPlayEnd?.Invoke();
            return;
        }

        // Stopping the routine also drops the earlier effect's callback if it was still waiting.
        playingEffect?.Stop();
        playingEffect = StartRoutine(PlayToEnd(effect, effectPlayEnd));
    }

    public virtual void PlayOpenAnimation(Action? endAnimation = null)
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Punch(endAnimation);
    }

    public virtual void PlayCloseAnimation(Action? endAnimation = null) => Punch(endAnimation);

    static IEnumerator<Wait> PlayToEnd(UIEffectPlayer effect, Action? effectPlayEnd)
    {
        yield return Wait.Seconds(effect.PlayEffect(autoReturn: false));
        effectPlayEnd?.Invoke();
    }

    void Punch(Action? endAnimation)
    {
        Node.PunchScale(PunchAmount, PunchTime).OnComplete(() => Node.Scale = Vector2.One);
        // Runs as soon as the punch has started, not after its 0.25 seconds.
        endAnimation?.Invoke();
    }
}
