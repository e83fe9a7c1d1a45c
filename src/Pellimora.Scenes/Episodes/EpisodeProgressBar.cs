namespace Pellimora.Scenes.Episodes;

/// <summary>How much of an episode is done, in percent, with the gift that waits at its end.</summary>
static class EpisodeProgressBar
{
    public static Node Build(float width, out Slider bar, out Label percent, out Node gift)
    {
        gift = Motions.Breathing(Kit.Picture("icon_gift", 104), 1.08f).Anchored(Anchors.Right, -8, 10);
        var node = Kit.ProgressBar(out bar, width, Tone.Go, height: 64).Holding(Kit.Display("0%", 36).Having(out percent), gift);
        bar.Max = 100;
        return node;
    }
}
