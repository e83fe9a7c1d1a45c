using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>Which of an episode's slots are offered as tasks now, by their ids.</summary>
public static class TaskOffers
{
    const int Most = 3;
    const int GroupSize = 100;

    /// <summary>The next step of each chain in the first group that is not done.</summary>
    public static IEnumerable<int> Career(IReadOnlyList<DecorationItemSlot> slots)
    {
        var open = Unplaced(slots);
        var group = Enumerable.Range(1, slots.Count)
            .Select(number => open.FindAll(slot => slot.priority_1 / GroupSize == number))
            .FirstOrDefault(members => members.Count > 0, []);
        var next = group.FindAll(slot => !group.Exists(other => other.priority_1 == slot.priority_1 && other.priority_2 < slot.priority_2));
        return Limit(next, standsAlone: slot => slot.IsDemolitionSlot || slot.IsOneSlot);
    }

    /// <summary>The lowest ranks, in each of which step 0 comes before all other steps.</summary>
    public static IEnumerable<int> Special(IReadOnlyList<DecorationItemSlot> slots)
    {
        var open = Unplaced(slots);
        var unbegun = open.Where(slot => slot.priority_2 == 0).Select(slot => slot.priority_1).ToHashSet();
        var next = open.Where(slot => slot.priority_2 == 0 || !unbegun.Contains(slot.priority_1));
        return Limit([.. next.OrderBy(slot => (slot.priority_1, slot.priority_2))], standsAlone: slot => slot.IsDemolitionSlot);
    }

    static List<DecorationItemSlot> Unplaced(IEnumerable<DecorationItemSlot> slots) =>
        [.. slots.Where(slot => slot.GetCurrentSelectedItemIdx < 0)];

    static IEnumerable<int> Limit(List<DecorationItemSlot> next, Predicate<DecorationItemSlot> standsAlone) =>
        next.Take(next is [var first, ..] && standsAlone(first) ? 1 : Most).Select(slot => slot.slotID);
}
