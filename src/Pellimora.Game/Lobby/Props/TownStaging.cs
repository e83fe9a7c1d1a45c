namespace Pellimora.Game.Lobby;

/// <summary>
/// What the game fixes for each episode of the first town, where its bundle only brings pictures: the cast's places, where the
/// life around the town lies, the task that clears the background, and the slots that the extra picture covers.
/// </summary>
/// <param name="Neighbour">The index of the third figure among the character templates, beside Ben and Taylor.</param>
sealed record TownStaging(int Neighbour, Vector2 NeighbourAt, Vector2 BenAt, Vector2 TaylorAt)
{
    /// <summary>The life around the town is a street: it lies on the background, under the slots, and its cars drive.</summary>
    public bool IsStreet { get; init; }

    /// <summary>The task whose placement shows the cleared background.</summary>
    public string? ClearedBy { get; init; }

    /// <summary>How many of the lowest slots the extra picture covers.</summary>
    public int ExtraCovers { get; init; }

    public static TownStaging? Of(int episodeCode) => episodeCode switch
    {
        10011 => new(2, new(-30, 0), new(-600, -221), new(-298, 30)) { IsStreet = true },
        10012 => new(3, new(-5, -192), new(401, -89), new(-488, -157)) { ClearedBy = "Clean weeds" },
        10013 => new(4, new(-64, 137), new(417, -125), new(-622, -256)) { ExtraCovers = 4 },
        10014 => new(5, new(-86, -296), new(-444, -264), new(-390, -494)),
        _ => null,
    };
}
