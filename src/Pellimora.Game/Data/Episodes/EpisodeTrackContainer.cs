using Pellimora.Game.Net;

namespace Pellimora.Game.Data;

/// <summary>What the career progress and the special progress have in common.</summary>
public abstract class EpisodeTrackContainer(string fileName) : DataContainerBase(fileName, DefineValues.EpisodeProgressCompression)
{
    public int currentEpisodeCode;

    /// <summary>The furthest episode opened.</summary>
    public int lastEpisodeCode;

    public int finalEpisodeCode;
    public List<EpisodeProgressInfo> episodeProgressInfo = [];

    EpisodeData? currentEpisodeData;

    public override bool IsWellFormed => IsWhole(episodeProgressInfo);

    public int currentEpisodeNo => EpisodeNo(currentEpisodeCode);
    public int currentEpisodeSubNo => currentEpisodeCode % 10;
    public EpisodeProgressInfo? CurrentEpisodeProgressInfo => RecordOf(currentEpisodeCode);

    public EpisodeProgressInfo? RecordOf(int code) => episodeProgressInfo.Find(record => record.episodeCode == code);

    public bool HaveToPlayPrologueCutscene() => CurrentEpisodeProgressInfo?.HaveToPlayPrologueCutscene() == true;

    public bool IsAbleToPlayEpilogueCutscene() => CurrentEpisodeProgressInfo?.IsAbleToPlayEpilogueCutscene() == true;

    public bool IsThisEpisodeCleared() => CurrentEpisodeProgressInfo?.IsThisEpisodeCleared() == true;

    public void SetAsPlayedPrologueCutscene() => CurrentEpisodeProgressInfo?.SetAsPlayedPrologueCutscene();

    public void SetAsPlayedEpilogueCutscene() => CurrentEpisodeProgressInfo?.SetAsPlayedEpilogueCutscene();

    public int GetPlacedSlotCount() => CurrentEpisodeProgressInfo?.GetPlacedSlotCount() ?? 0;

    public int GetCurrentEpisodeIndex()
    {
        var index = episodeProgressInfo.FindIndex(record => record.episodeCode == currentEpisodeCode);
        myLog.Log($"current episode idx is : {index}");
        return index;
    }

    public EpisodeData? GetCurrentEpisodeData() => currentEpisodeData;

    /// <summary>Makes a loaded episode the current one, and puts the saved options into its slots.</summary>
    public void SetCurrentEpisodeData(EpisodeData data)
    {
        currentEpisodeData = data;
        currentEpisodeCode = data.EpisodeCode;
        if (currentEpisodeNo <= 0) myLog.LogError($"Episode no error : {currentEpisodeCode}");
        if (CurrentEpisodeProgressInfo is { } record) data.UpdateProgressData(record.selectedSlotItems);
    }

    /// <summary>Pays for and saves a choice in the episode on screen, which the current code leaves behind when an episode ends.</summary>
    public void SetCurrentEpisodeSlotItem(int slotIdx, int nIdx, int price)
    {
        var shown = currentEpisodeData;
        var code = shown?.EpisodeCode ?? currentEpisodeCode;
        if (RecordOf(code) is null)
        {
            myLog.LogError($"Episode no error : {code}");
            return;
        }

        NetworkMessageFunctions.Net_SelectEpisodeSlot(EpisodeNo(code), code % 10, slotIdx, nIdx, price, (isSaved, _) =>
        {
            if (!isSaved) return;

            // The answer can come after the progress was read again, from the disk or the server, on the way back to the title: the
            // choice goes into the record in force, where its price is taken too, not into the one that was on screen.
            InForce.RecordOf(code)?.UpdateSlotItem(slotIdx, nIdx);
            shown?.UpdateProgressSlotData(slotIdx, nIdx);
        });
    }

    /// <summary>This track's progress as the game holds it now, which a reload or a login may have put in this one's place.</summary>
    protected abstract EpisodeTrackContainer InForce { get; }

    /// <summary>Whether an episode that the player can enter has not been begun.</summary>
    public abstract bool HasNewEpisode();

    protected abstract int EpisodeNo(int code);
}
