namespace Pellimora.Game.Data;

/// <summary>What the lobby hands to a level, and a level to the lobby.</summary>
public sealed class FernwhistGlobalDataStorage : Singleton<FernwhistGlobalDataStorage>
{
    /// <summary>The level to play next.</summary>
    public LevelData? loadLevelData;

    public readonly List<BOOSTER_IID> levelStartItems = [];

    /// <summary>The advert for three more moves was watched before the level.</summary>
    public bool ShownAdd3moveRewardAD;

    /// <summary>Levels won since the last interstitial advert.</summary>
    public int levelSuccessTotalCount;

    public bool canShowInterstitialAD;

    public int AutoPlayStartLevel = 1;
    public int AutoPlayEndLevel = 100;
    public int AutoPlayRepeatCount = 1;
    public int AutoCurrentRepeatCount = 1;
    public int AutoPlayTimeScale = 5;

    public void AddBooster(BOOSTER_IID iid)
    {
        if (!levelStartItems.Contains(iid)) levelStartItems.Add(iid);
    }

    public void RemoveBooster(BOOSTER_IID iid) => levelStartItems.Remove(iid);
}
