/*
 * Runs the closing ceremony as one timed routine: opening animation, all slots hidden in close-up,
 * slots popping back while the view zooms out, then the finale. The pops run in a second routine
 * beside the zoom, so the timings of both must be changed together. The loading blocker is up
 * throughout, and the callback comes last.
 */
namespace Pellimora.Game.Lobby;

/// <summary>The ceremony in which a finished town goes back to how it was and every decoration pops in again. It zooms its node.</summary>
public sealed class UIEpisodeClearEffect : Component
{
    public const string OpeningTrigger = "UIEpisodeCompleteA", FinaleTrigger = "UIEpisodeCompleteB";
    public const float OpeningTime = 1.25f, HiddenTime = 0.3f, FinaleTime = 2.33f;

    const float CloseUp = 2, HalfWayOut = 1.25f, FirstZoomTime = 0.4f;
    const float PopInterval = 0.12f, PopScale = 1.1f, PopSettleTime = 0.305f;

    /// <summary>How much longer than its pops' intervals the zoom takes.</summary>
    const float ZoomSlack = 0.297f;

    const float PauseBeforeFinale = 0.15f;

    public required Animator clearEffectAnimator { get; init; }

    /// <summary>
    /// The list is copied, so changes the caller makes to its own list during the ceremony do not
    /// disturb the loops.
    /// </summary>
    public void PlayEpisodeClearEffect(IReadOnlyList<UIEpisodeSlotItem> slotList, Action? onCompleteAction) =>
        StartRoutine(Play([.. slotList], onCompleteAction));

    /// <summary>
    /// The first pop waits for the first leg of the zoom. Each slot is shown just before its own
    /// tween, and the next one starts while the last is still settling.
    /// </summary>
    static IEnumerator<Wait> PopSlots(List<UIEpisodeSlotItem> slots)
    {
        yield return Wait.Seconds(FirstZoomTime);
        foreach (var slot in slots)
        {
            slot.SetForEpisodeClearEffectShow();
            slot.Node.Sequence().Then(slot.Node.ScaleTo(PopScale, PopInterval)).Then(slot.Node.ScaleTo(1, PopSettleTime));
            yield return Wait.Seconds(PopInterval);
        }
    }

    IEnumerator<Wait> Play(List<UIEpisodeSlotItem> slots, Action? onComplete)
    {
        UILoadingBlocker.Instance.ShowLoadingBlocker(true);
        clearEffectAnimator.Enabled = true;
        clearEffectAnimator.Play(OpeningTrigger);
        yield return Wait.Seconds(OpeningTime);

        foreach (var slot in slots) slot.SetForEpisodeClearEffectHide();
        Node.Scale = new Vector2(CloseUp);
        yield return Wait.Seconds(HiddenTime);

        // Ten slots give 10 × 0.12 + 0.297 = 1.497 seconds, of which the second leg takes 1.097.
        // With no slots the total is 0.297, shorter than the first leg, so the second is held at
        // 0.
        var zoomTime = PopInterval * slots.Count + ZoomSlack;
        StartRoutine(PopSlots(slots));
        Node.Sequence().Then(Node.ScaleTo(HalfWayOut, FirstZoomTime)).Then(Node.ScaleTo(1, Math.Max(zoomTime - FirstZoomTime, 0)));
        yield return Wait.Seconds(zoomTime + PauseBeforeFinale);

        clearEffectAnimator.Play(FinaleTrigger);
        yield return Wait.Seconds(FinaleTime);

        clearEffectAnimator.Enabled = false;
        UILoadingBlocker.Instance.CloseLoadingBlocker();
        onComplete?.Invoke();
    }
}
