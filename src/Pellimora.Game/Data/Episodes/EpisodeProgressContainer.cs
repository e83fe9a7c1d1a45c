/*
 * Moves the player along the list of career records and answers which episode comes next, how far
 * the current one is, and whether a new one waits. The order is that of the records in
 * episodeProgressInfo, not arithmetic on the codes. MoveToNextEpisode changes both
 * currentEpisodeCode and lastEpisodeCode, then starts fetching bundles ahead.
 */
using System.Text.Json.Serialization;

namespace Pellimora.Game.Data;

/// <summary>Progress through the career episodes, which open one after another.</summary>
public sealed class EpisodeProgressContainer() : EpisodeTrackContainer(DefineValues.DEF_EpisodeProgressCacheFileName)
{
    public const int NoEpisode = -1;

    /// <summary>
    /// The negative order writes this before the properties that have no order of their own.
    /// </summary>
    [JsonPropertyOrder(-1)] public EPISODE_TYPE episodeType;

    public override bool IsWellFormed => base.IsWellFormed && CurrentEpisodeProgressInfo != null;

    /// <summary>0 until the episode has loaded.</summary>
    public int GetCurrentEpisodeProgressPercent() =>
        CurrentEpisodeProgressInfo is { } record ? GetCurrentEpisodeData()?.GetProgressPercent(record.selectedSlotItems) ?? 0 : 0;

    public bool MoveToNextEpisode()
    {
        if (currentEpisodeCode >= GameOptionInfo.FinalEpisodeCode)
        {
            myLog.Log($"진행 할 수 있는 마지막 에피소드입니다. 더이상 진행 못함 : {currentEpisodeCode}");
            return false;
        }

        var next = GetNextEpisodeCode(currentEpisodeCode);
        if (next == NoEpisode)
        {
            myLog.Log("다음 에피소드가 없다.");
            return false;
        }

        // Only the current code is capped. With a final code of 105 and a next record of 111,
        // current becomes 105 and last 111.
        currentEpisodeCode = Math.Min(GameOptionInfo.FinalEpisodeCode, next);
        lastEpisodeCode = next;
        // Fetches the episodes after next, not next itself.
        EpisodeAssetManager.CheckAndDownloadLatterEpisodes(next);
        return true;
    }

    /// <summary>A code that is not in the list is followed by the first one.</summary>
    public int GetNextEpisodeCode(int code) =>
        episodeProgressInfo.ElementAtOrDefault(episodeProgressInfo.FindIndex(record => record.episodeCode == code) + 1)?.episodeCode
        ?? NoEpisode;

    /// <summary>
    /// Falls back to the current episode if the last one has no record or cannot be entered yet.
    /// </summary>
    public int GetMyMaxEpisodeCode() =>
        RecordOf(lastEpisodeCode)?.IsAbleToEnter() == true ? lastEpisodeCode : DataManager.CurrentEpisodeCode;

    public override bool HasNewEpisode() => episodeProgressInfo.Exists(record =>
        record.isOpened && record.episodeCode <= currentEpisodeCode && record.HaveToPlayPrologueCutscene());

    protected override EpisodeTrackContainer InForce => DataManager.EpisodeProgress;

    protected override int EpisodeNo(int code) => EpisodeProgressInfo.CareerNo(code);
}
