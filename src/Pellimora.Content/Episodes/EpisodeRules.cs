/*
 * Refuses episodes that could not be played through. Check takes one episode and throws for the
 * first slot in which ProblemOf finds something wrong. CheckTotalPrice needs the whole list of
 * episodes, because its limit spans them, and is therefore a separate call.
 */
namespace Pellimora.Content.Episodes;

/// <summary>What must hold of episodes for a player to be able to finish them.</summary>
static class EpisodeRules
{
    const int HighestPrice = 3;
    const int HighestTotalPrice = 120;
    const int MostSlots = 99;
    const int FirstEpisode = 10011;
    const int ChainsPerGroup = 100;

    public static void Check(Episode episode)
    {
        if (episode.Slots.Count is 0 or > MostSlots) throw new ContentException(episode.File, 1, $"an episode has 1 to {MostSlots} slots");

        foreach (var (index, slot) in episode.Slots.Index())
        {
            if (ProblemOf(episode, slot, index) is { } problem) throw new ContentException(episode.File, slot.Line, problem);
        }
    }

    /// <summary>
    /// The sum runs on in the order given, so the error names the slot that crosses the limit: a
    /// total of exactly 120 passes, and one more coin throws.
    /// </summary>
    public static void CheckTotalPrice(IReadOnlyList<Episode> episodes)
    {
        var total = 0;
        foreach (var episode in episodes)
        {
            foreach (var slot in episode.Slots)
            {
                total += slot.Price;
                if (total > HighestTotalPrice)
                    throw new ContentException(episode.File, slot.Line,
                        $"with this task all episodes cost more than {HighestTotalPrice} coins");
            }
        }
    }

    static string? ProblemOf(Episode episode, EpisodeSlot slot, int index)
    {
        // Numbers must follow the list order from 1, because EpisodeTexts builds the cutscene keys
        // from them.
        if (slot.Number != index + 1) return $"slot number {slot.Number} is out of position: it stands in place {index + 1}";
        // Looking only at earlier slots puts the error on the later of two equal ids.
        if (episode.Slots.Take(index).Any(earlier => earlier.Id == slot.Id)) return $"another slot is already called \"{slot.Id}\"";
        if (slot.At is { } at && !Scene.Box.Contains(at)) return "\"at\" is out of position: it lies outside the scene";
        if (slot.Price is < 1 or > HighestPrice) return $"a task costs 1 to {HighestPrice} coins";
        if (slot.IsShownBefore && slot.Kind != SlotKind.Fixed)
            return "only a fixed slot can be shownBefore; the others have an -old picture";
        // Special episodes return here, so the group and first-price rules below do not apply to
        // them.
        if (episode.IsSpecial)
            return slot is { Kind: SlotKind.Fixed, IsShownBefore: false }
                ? "this task could never be started: it must be shownBefore"
                : null;

        if (GroupOf(slot) < 1 || GroupOf(slot) > episode.Slots.Count)
            return $"this task could never be started: only groups 1 to {episode.Slots.Count} are offered, and it is in {GroupOf(slot)}";

        return episode.Code == FirstEpisode && slot.Price > 1 && IsOfferedFirst(episode, slot)
            ? "the very first task must cost 1 coin"
            : null;
    }

    /// <summary>
    /// Whole division drops the last two digits: priority 250 is group 2, and 99 is group 0, which
    /// is refused. With 5 slots, 599 is the highest priority allowed.
    /// </summary>
    static int GroupOf(EpisodeSlot slot) => slot.Priority / ChainsPerGroup;

    /// <summary>
    /// Several slots can be first at once. If 100 is the lowest priority, step 1 of priority 100
    /// and step 1 of 101 both qualify, but step 2 of 100 does not.
    /// </summary>
    static bool IsOfferedFirst(Episode episode, EpisodeSlot slot) =>
        !episode.Slots.Any(other => GroupOf(other) < GroupOf(slot) || (other.Priority == slot.Priority && other.Step < slot.Step));
}
