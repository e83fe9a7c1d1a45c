/*
 * Shows the advert, reports an earned one to the server and passes either result on; adding the
 * moves is left to the caller.
 */
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>The advert that earns three moves.</summary>
static class MovesAdvert
{
    public static void Watch(Action<bool> onResult) => AdvertManager.Instance.WatchOrTakeReward(Enum_AD_Type.move3_Popup, earned =>
    {
        if (earned) NetworkMessageFunctions.Net_ADView(TO_SERVER_LOG_ADID.ADD_3_MOVE);
        else Log.Error("광고 보상 획득 실패.");
        onResult(earned);
    });
}
