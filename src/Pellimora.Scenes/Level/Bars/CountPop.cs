/*
 * Compares the label's text with the last one seen in each LateUpdate, and on a change restarts a
 * swell that settles back to full size.
 */
namespace Pellimora.Scenes.Level;

/// <summary>Makes a node jump whenever a count changes.</summary>
sealed class CountPop : Component
{
    const float Swell = 1.3f;
    const float SettleTime = 0.3f;

    string shown = "";

    public required Label Count { get; init; }
    public required Node Popped { get; init; }

    protected override void LateUpdate()
    {
        if (Count.Text == shown) return;

        // The first text only fills the empty label, so nothing jumps.
        var isFirst = shown == "";
        shown = Count.Text;
        if (isFirst) return;

        Popped.KillTweens();
        Popped.Scaled(Swell).ScaleTo(1, SettleTime).Eased(Ease.OutBack);
    }
}
