namespace Pellimora.Server;

/// <summary>What the server needs to know of an episode.</summary>
public sealed record EpisodeTable(int Code, IReadOnlyList<SlotTable> Slots)
{
    const int FirstSpecialCode = 20_000;

    public Track Track => TrackOf(Code);

    internal static Track TrackOf(int code) => code < FirstSpecialCode ? Track.Career : Track.Special;
}

/// <summary>A decoration slot's price in coins and its number of options.</summary>
public sealed record SlotTable(int Price, int Options);

/// <summary>Career episodes open one after another; special ones are all open.</summary>
public enum Track { Career, Special }
