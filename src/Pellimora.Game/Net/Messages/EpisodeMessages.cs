/*
 * Defines the requests that read and report episode progress, and the answers they are parsed
 * into. The two that ask have fixed paths, while those that report take theirs from the caller.
 * Public fields double as JSON keys, so renaming one changes the wire and the backlog files. A
 * must-send request read back from those files skips its constructor, so whatever the server needs
 * must be held in a field.
 */
using Pellimora.Game.Data;
using static Pellimora.Game.Net.Enum_NetMessageType;

namespace Pellimora.Game.Net;

/// <summary>Asks for the career progress.</summary>
public sealed class Net_EpisodeProgressInfo(Action<string>? onSuccess, Action? onFailed)
    : NetEvent<Net_EpisodeProgressInfo_Result>(episode_progress_info, "/episode/info", mustSend: false, onSuccess, onFailed);

public sealed class Net_EpisodeProgressInfo_Result : Net_ResultBase<EpisodeProgressContainer>;

/// <summary>Asks for the special progress.</summary>
public sealed class Net_SpecialEpisodeProgressInfo(Action<string>? onSuccess, Action? onFailed)
    : NetEvent<Net_SpecialEpisodeProgressInfo_Result>(
        episode_special_progress_info, "/episode_special/info", mustSend: false, onSuccess, onFailed);

public sealed class Net_SpecialEpisodeProgressInfo_Result : Net_ResultBase<SpecialEpisodeProgressContainer>;

/// <summary>Reports which episode the player has entered.</summary>
public sealed class Net_SwitchEpisode(int episodeCode, string path)
    : NetEvent<Net_ResultBase>(switch_episode, path, mustSend: false, null, null)
{
    public int episodeCode = episodeCode;
}

/// <summary>Reports that an episode's prologue has played.</summary>
public sealed class Net_SetEpisodePrologue(int episodeCode, string path)
    : NetEvent<Net_ResultBase>(episode_startend, path, mustSend: true, null, null)
{
    public int episodeCode = episodeCode;
}

/// <summary>Reports the option chosen for a decoration slot.</summary>
public sealed class Net_SelectEpisodeSlot(
    Action<string>? onSuccess, Action? onFailed, int episodeNo, int episodeSubNo, int slotNo, int imageIdx, int price, string path)
    : NetEvent<Net_SelectEpisodeSlot_Result>(select_episode_slot, path, mustSend: true, onSuccess, onFailed)
{
    /// <summary>
    /// Worked out once from the four slot numbers, which are not sent themselves, so a resend
    /// carries the same code.
    /// </summary>
    public int itemID = GlobalFunctions.GetSlotItemCode(episodeNo, episodeSubNo, slotNo, imageIdx);
    /// <summary>
    /// Only whether there was a price goes out, not the amount: 0 gives false, 500 gives true.
    /// </summary>
    public bool isPurchase = price != 0;
}

public sealed class Net_SelectEpisodeSlot_Result : Net_ResultBase<Net_SelectEpisodeSlot_Result.Data>
{
    public sealed class Data
    {
        /// <summary>
        /// Stays 0 when the answer has data but leaves this key out.
        /// </summary>
        public int remain_coin;
    }
}

/// <summary>Reports a finished episode.</summary>
public sealed class Net_EpisodeClear(Action<string>? onSuccess, Action? onFailed, int episodeCode, string path)
    : NetEvent<Net_EpisodeClear_Result>(episode_clear, path, mustSend: true, onSuccess, onFailed)
{
    public int episodeCode = episodeCode;
}

/// <summary>
/// Carries no data, so HasData stays true and any readable answer with a result key settles the
/// request.
/// </summary>
public sealed class Net_EpisodeClear_Result : Net_ResultBase
{
    public override string ToString() => $"result:{result}, msgIdx:{messageIdx}, Net_EpisodeClear_Result :,";
}
