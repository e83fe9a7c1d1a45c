using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>The gate of everything that is paid for with jewels.</summary>
public sealed class PaymentManager : Singleton<PaymentManager>
{
    /// <summary>Takes the jewels if the balance covers them, and gives the balance.</summary>
    public int SpendJewel(int jewel) => DataManager.MyInfo.SpendCash(jewel);
}
