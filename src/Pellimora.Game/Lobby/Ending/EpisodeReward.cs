using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>
/// What a finished episode earns. From the report of the clear until the claim it is noted as owed, in the file that also holds
/// the jewels and the lives, so a run that ends in between neither loses it nor pays it twice.
/// </summary>
public static class EpisodeReward
{
    public const int Jewels = 10;
    public const int UnlimitedLifeSeconds = 3600;

    /// <summary>Reports the clear, notes the reward, then closes the episode. Each of the three is written before the next.</summary>
    public static void Earn(int episodeCode)
    {
        NetworkMessageFunctions.Net_EpisodeClear(episodeCode, isSuccess =>
        {
            if (!isSuccess) Log.Error("episode clear failed");
        });
        DataManager.StatisticInfo.owedReward = new OwedEpisodeReward { episodeCode = episodeCode, jewels = Jewels };
        DataManager.Instance.SaveChangedData();
        MarkFinished(episodeCode);
    }

    /// <summary>Pays what is owed, if anything is.</summary>
    public static void Claim()
    {
        if (DataManager.StatisticInfo.owedReward is not { } owed) return;

        MarkFinished(owed.episodeCode);
        DataManager.StatisticInfo.owedReward = null;
        LifeSystem.Instance.AddUnlimitedLife(UnlimitedLifeSeconds);
        DataManager.MyInfo.EarnCash(owed.jewels);
        DataManager.Instance.SaveChangedData();
    }

    static void MarkFinished(int episodeCode)
    {
        var career = DataManager.EpisodeProgress;
        DataManager.SpecialEpisodeProgress.RecordOf(episodeCode)?.SetAsPlayedEpilogueCutscene();
        if (career.RecordOf(episodeCode) is { } record)
        {
            record.SetAsPlayedEpilogueCutscene();
            if (episodeCode < GameOptionInfo.FinalEpisodeCode)
                career.lastEpisodeCode = Math.Max(career.lastEpisodeCode, career.GetNextEpisodeCode(episodeCode));
        }

        DataManager.Instance.SaveChangedData();
    }
}
