using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;

namespace Pellimora.Game.Services;

/// <summary>What a pack holds. Its name finds its price.</summary>
public sealed record Pack(string Name, int Jewels, int Hammers = 0, int UnlimitedLifeSeconds = 0);

/// <summary>Hands over what is bought with money, and tells the server, whose counts replace the device's at the next login.</summary>
public static class Packs
{
    public static string PriceOf(string pack) => App.Terms.Find($"Price_{pack}") ?? "";

    public static void Grant(Pack pack)
    {
        if (pack.Hammers > 0)
        {
            DataManager.MyInfo.UpdateReward((int)Enum_ItemIID.Hammer, pack.Hammers);
            NetworkMessageFunctions.Net_ADReward((int)Enum_ItemIID.Hammer, pack.Hammers);
        }

        if (pack.UnlimitedLifeSeconds > 0) LifeSystem.Instance.AddUnlimitedLife(pack.UnlimitedLifeSeconds);
        NetworkMessageFunctions.Net_ADReward(Net_ADReward.Jewels, pack.Jewels);
        EarnJewels(pack.Jewels);
    }

    /// <summary>The server empties its bank in turn, and is then asked for the next one, which may be larger.</summary>
    public static void GrantPiggyBank(int jewels)
    {
        NetworkMessageFunctions.Net_ADReward(Net_ADReward.PiggyBank, jewels, (isReported, _) =>
        {
            if (isReported) NetworkMessageFunctions.Net_PiggyBankInfo();
        });
        EarnJewels(jewels);
    }

    static void EarnJewels(int jewels)
    {
        DataManager.MyInfo.EarnCash(jewels);
        DataManager.Instance.SaveChangedData();
        UILobbyMain.PlayJewelObtainEffect(jewels);
    }
}
