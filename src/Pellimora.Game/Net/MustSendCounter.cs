using static Pellimora.Game.Net.NetworkDefines;

namespace Pellimora.Game.Net;

/// <summary>
/// Numbers the must-send requests. The server knows a resent request by its index, so no index is used twice, not even by a later run,
/// which counts on from the highest index in its own file or in the backlog files.
/// <list type="bullet">
/// <item>Each index is written to the counter's file before it is used.</item>
/// <item>If that write fails, the counter jumps far ahead of the file, to another place in each run, and counts on from there. It jumps
/// only once until a write succeeds: the indices after the jump are already out of reach of a run that counts on from the file.</item>
/// </list>
/// </summary>
sealed class MustSendCounter
{
    const int ShortestJump = 100_000;

    readonly StoredText file = new(NET_MUST_SEND_INDEX_FILE);

    /// <summary>The counter has jumped, and has not been written since.</summary>
    bool isAheadOfFile;

    /// <summary>Counts on from the highest index that the last run's files hold.</summary>
    public MustSendCounter(int highestInBacklog)
    {
        Current = Math.Max(NET_StartIndex, highestInBacklog);
        if (int.TryParse(file.Text, out var counted)) Current = Math.Max(Current, counted);
    }

    /// <summary>The index given last.</summary>
    public int Current { get; private set; }

    public int Next()
    {
        Current++;
        if (!TrySave() && !isAheadOfFile) JumpAhead();
        return Current;
    }

    /// <summary>Whether the file holds <see cref="Current"/>.</summary>
    public bool TrySave()
    {
        var isSaved = file.TryWrite($"{Current}");
        isAheadOfFile &= !isSaved;
        return isSaved;
    }

    void JumpAhead()
    {
        Current += ShortestJump + (int)(Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond % ShortestJump);
        isAheadOfFile = true;
    }
}
