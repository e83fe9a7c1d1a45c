namespace Pellimora.Game.Framework;

/// <summary>List functions that the framework's own lists lack.</summary>
public static class CollectionUtil
{
    /// <summary>Appends an item unless it is null or in the list already.</summary>
    public static void AddUnique<T>(this List<T> list, T? item)
    {
        if (item is not null && !list.Contains(item)) list.Add(item);
    }

    public static void Shuffle<T>(this List<T> list)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Dice.Rules.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
