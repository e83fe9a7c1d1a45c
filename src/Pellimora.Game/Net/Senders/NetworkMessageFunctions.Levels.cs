using Pellimora.Game.Data;

namespace Pellimora.Game.Net;

public static partial class NetworkMessageFunctions
{
    /// <summary>Falls back on the cached record of the player's current level.</summary>
    public static void Net_LoadLevel(Action<LevelData?> onComplete, string nv_uid, int gid)
    {
        Send((answered, failed) => new Net_LevelLoad(answered, failed, gid) { nv_uid = nv_uid }, answer => Take(answer.data), UseCache);

        void Take(LevelData level)
        {
            if (!level.CheckPlayable())
            {
                UseCache();
                return;
            }

            DataManager.LevelData.UpdateLevelData(level);
            onComplete(level);
        }

        void UseCache()
        {
            Log.Info("offline level data 사용");
            onComplete(DataManager.LevelData.GetLevelData(DataManager.UserInfo.GetCurrentGameLevel()));
        }
    }

    public static void Net_LoadNewLevels(Action<LevelData[]?, int> onComplete, int fromLevel, int toLevel, int gameLevelVersion) => Send(
        (answered, failed) => new Net_LoadNewLevels(answered, failed, fromLevel, toLevel, gameLevelVersion),
        answer => onComplete(answer.data, answer.game_level_version),
        () => onComplete(null, gameLevelVersion));

    /// <summary>Spends the chosen start boosters: the server's counts are taken, or without an answer the device spends them itself.</summary>
    public static void Net_LevelStart(int gid, Action<bool> onComplete)
    {
        var (rocket, tnt, wild) = CheckUseBoosterOnLevelStart();
        Send(
            (answered, failed) => new Net_LevelStart(answered, failed, gid, rocket, tnt, wild),
            answer =>
            {
                DataManager.MyInfo.SetStartItemCount(answer.data.remainItems);
                onComplete(answer.result);
            },
            onFailure: () =>
            {
                DataManager.MyInfo.UpdateItemCount((int)BOOSTER_IID.ROCKET, -rocket);
                DataManager.MyInfo.UpdateItemCount((int)BOOSTER_IID.TNT, -tnt);
                DataManager.MyInfo.UpdateItemCount((int)BOOSTER_IID.WILD, -wild);
                onComplete(false);
            },
            onRefusal: () => onComplete(false));
    }

    /// <summary>
    /// Calls back with the coins to pay out: the server's figure, or the caller's own if there is none. A caller pays out the win
    /// whatever the answer, so a refusal also gives back the caller's own figure.
    /// </summary>
    public static void Net_LevelEnd(
        int gid, bool gameResult, int[]? remainItems, int earnCoins, int remainMoves, bool isRewarded, bool useCash,
        Action<bool, int>? onComplete = null)
    {
        var table = DataManager.GameInfo.GetTableVersion(Enum_TableType.GameResulCalcTable);
        Send(
            (answered, failed) =>
                new Net_LevelEnd(answered, failed, gid, table, gameResult, remainItems, earnCoins, remainMoves, isRewarded, useCash),
            answer =>
            {
                DataManager.MyInfo.SetIngameItemCount(answer.data.remainItems);
                onComplete?.Invoke(answer.result, answer.data.user_earn_coins);
            },
            onFailure: () =>
            {
                Log.Error("여기서 전송 실패 했을때 오프라인에서 계산해서 전달하도록 하자.");
                onComplete?.Invoke(false, earnCoins);
            },
            onRefusal: () => onComplete?.Invoke(false, earnCoins));
    }

    public static void Net_IngameItemUse(int iid) => Send(new Net_IngameItemUse(null, null, iid));

    static (int Rocket, int Tnt, int Wild) CheckUseBoosterOnLevelStart()
    {
        return (Flag(BOOSTER_IID.ROCKET), Flag(BOOSTER_IID.TNT), Flag(BOOSTER_IID.WILD));

        static int Flag(BOOSTER_IID iid) => FernwhistGlobalDataStorage.Instance.levelStartItems.Contains(iid) ? 1 : 0;
    }
}
