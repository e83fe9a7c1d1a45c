namespace Pellimora.Game.Data;

/// <summary>How far the player has come in one episode.</summary>
public sealed class EpisodeProgressInfo
{
    public int episodeCode;
    public bool isProloguePlayed;
    public bool isEpiloguePlayed;
    public bool isOpened;

    /// <summary>For each slot: -1 while it is not done, else its option's index plus 1.</summary>
    public List<int> selectedSlotItems = [];

    /// <summary>By the career rule, which drops the code's ten-thousands.</summary>
    public int episodeNo => CareerNo(episodeCode);

    public int episodeSubNo => episodeCode % 10;
    public string episodeTitleKey => $"EP{episodeCode}_Title";
    public string episodeDescKey => $"EP{episodeCode}_Description";

    public static int CareerNo(int code) => code / 10 % 1000;

    public bool IsClear() => GetPlacedSlotCount() == selectedSlotItems.Count;

    public int GetPlacedSlotCount() => selectedSlotItems.Count(value => value >= 0);

    public bool HaveToPlayPrologueCutscene() => !isProloguePlayed && GetPlacedSlotCount() == 0;

    public bool IsAbleToPlayEpilogueCutscene() => !isEpiloguePlayed && IsClear();

    public bool IsThisEpisodeCleared() => isEpiloguePlayed && IsClear();

    public void SetAsPlayedPrologueCutscene() => isProloguePlayed = true;

    public void SetAsPlayedEpilogueCutscene() => isEpiloguePlayed = true;

    public bool IsAbleToEnter() =>
        episodeCode <= GameOptionInfo.FinalEpisodeCode && episodeCode <= DataManager.EpisodeProgress.lastEpisodeCode;

    public void UpdateSlotItem(int slot, int idx)
    {
        // A record that was stored before its episode gained slots is too short.
        while (selectedSlotItems.Count <= slot) selectedSlotItems.Add(-1);
        selectedSlotItems[slot] = idx + 1;
    }

    public List<int> GetSlotItemList() => selectedSlotItems;
}
