using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>
/// A won level is written down when it is decided and forgotten when it is paid, so that a run which ends without warning during the
/// celebration, or while the report is on its way, still counts the win once when the game starts again.
/// </summary>
public static class LevelWin
{
    static UserStatisticInfo Statistics => DataManager.StatisticInfo;

    public static void Note(LevelData level, int coins, int movesLeft)
    {
        Statistics.owedWin = new OwedLevelWin
        {
            gid = level.gid,
            playerLevel = DataManager.MyInfo.GetCurrentGameLevel(),
            coins = coins,
            movesLeft = movesLeft,
        };
        DataManager.Instance.SaveChangedData();
    }

    /// <summary>The coins have been doubled, for an advert or for jewels.</summary>
    public static void NoteDoubled(int coins, bool isRewarded, bool useCash)
    {
        if (Statistics.owedWin is not { } owed) return;

        (owed.coins, owed.isRewarded, owed.useCash) = (coins, isRewarded, useCash);
        DataManager.Instance.SaveChangedData();
    }

    /// <summary>Settles a win that the last run decided but never paid: as a quit at that moment would have, and reported once.</summary>
    public static void Claim()
    {
        if (Statistics.owedWin is not { } owed) return;

        // The login brought the level and the coins from a server that has counted the win; the rest is the device's own.
        if (owed.playerLevel != DataManager.MyInfo.GetCurrentGameLevel())
        {
            Statistics.owedWin = null;
            LifeSystem.Instance.AddLife(1);
            Statistics.LevelClear();
            DataManager.Instance.SaveChangedData();
            return;
        }

        if (!NetworkClient.Instance.Core.IsUnanswered(request => request is Net_LevelEnd { game_result: true } end && end.gid == owed.gid))
            NetworkMessageFunctions.Net_LevelEnd(owed.gid, gameResult: true, remainItems: null, owed.coins, owed.movesLeft,
                owed.isRewarded, owed.useCash);
        PayOut(owed.coins, owed.useCash);
        DataManager.Instance.SaveChangedData();
    }

    /// <summary>What a reported win gives the player on the device.</summary>
    public static void PayOut(int coins, bool useCash)
    {
        Statistics.owedWin = null;
        AppEventManager.AppEvent_COIN_EARNED(DataManager.MyInfo.GetCurrentGameLevel(), coins, isNormal: true);
        DataManager.UserInfo.MoveToNextGameLevel();
        DataManager.MyInfo.EarnCoin(coins);
        LifeSystem.Instance.AddLife(1);
        Statistics.LevelClear();
        NetworkMessageFunctions.Net_PiggyBankInfo();
        if (!useCash) return;

        AppEventManager.AppEvent_JEWEL_CONSUMED(nameof(Enum_JewelUseType.X2Coin), PopUpLevelSuccess.DoublingPrice);
        DataManager.MyInfo.SpendCash(PopUpLevelSuccess.DoublingPrice);
        UILobbyMain.UpdateTopUIInfo();
    }
}
