using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>
/// What a finished episode earns. From the end of the epilogue until the claim it is noted as owed, in the file that also holds
/// the jewels and the lives, so a run that ends in between neither loses it nor pays it twice.
/// </summary>
public static class EpisodeReward
{
    public const int Jewels = 10;
    public const int UnlimitedLifeSeconds = 3600;

    /// <summary>Notes the reward, reports the clear, then closes the episode. Each of the three is written before the next.</summary>
    public static void Earn(int episodeCode)
    {
        DataManager.StatisticInfo.owedReward = new OwedEpisodeReward { episodeCode = episodeCode, jewels = Jewels };
        DataManager.Instance.SaveChangedData();
        NetworkMessageFunctions.Net_EpisodeClear(episodeCode, isSuccess =>
        {
            if (!isSuccess) Log.Error("episode clear failed");
        });
        MarkFinished(episodeCode);
    }

    /// <summary>Pays what is owed. An episode that was not closed yet plays its ending again, and earns the reward anew.</summary>
    public static void Claim()
    {
        if (DataManager.StatisticInfo.owedReward is not { } owed || RecordOf(owed.episodeCode) is not { isEpiloguePlayed: true }) return;

        DataManager.StatisticInfo.owedReward = null;
        LifeSystem.Instance.AddUnlimitedLife(UnlimitedLifeSeconds);
        DataManager.MyInfo.EarnCash(owed.jewels);
        DataManager.Instance.SaveChangedData();
    }

    static EpisodeProgressInfo? RecordOf(int episodeCode) =>
        DataManager.EpisodeProgress.RecordOf(episodeCode) ?? DataManager.SpecialEpisodeProgress.RecordOf(episodeCode);

    static void MarkFinished(int episodeCode)
    {
        var career = DataManager.EpisodeProgress;
        RecordOf(episodeCode)?.SetAsPlayedEpilogueCutscene();
        if (career.RecordOf(episodeCode) != null && episodeCode < GameOptionInfo.FinalEpisodeCode)
            career.lastEpisodeCode = Math.Max(career.lastEpisodeCode, career.GetNextEpisodeCode(episodeCode));

        DataManager.Instance.SaveChangedData();
    }
}
