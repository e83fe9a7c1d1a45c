/*
 * Turns the promotion service's answer into two picture downloads and up to three places that are
 * switched on. The base class sends the request, calls ParseResponseData with a good answer and
 * later judges whether a place is ready.
 */
namespace Pellimora.Game.Services;

/// <summary>This game's two promotion pictures and three places.</summary>
public sealed class CrossPromotionForSandovielLife : Ov_CrossPromotionBase
{
    public const string iconImageFileName = "crossPromotion_icon.png";
    public const string bannerImageFileName = "crossPromotion_banner.png";

    public static string apiAddr => $"{GameSettings.Current.crossPromotionAddress}/common/api.php";

    protected override void ParseResponseData(CrosspromotionData data)
    {
        Log.Info(ParseNote);
        DownloadImage(data.banner_image, bannerImageFileName, CrossPromotionCondition.CP_BannerImageReady);
        DownloadImage(data.icon_image, iconImageFileName, CrossPromotionCondition.CP_IconImageReady);
        // Being switched on is not enough: IsReady also waits for the bit that the picture's
        // download sets.
        if (data.show_lobby_icon_on == 1) conditionManager.AddCondition(CrossPromotionType.LobbyIcon);
        if (data.show_life_zero_on == 1) conditionManager.AddCondition(CrossPromotionType.LifeZero);
        if (data.show_fail_lobby_on == 1) conditionManager.AddCondition(CrossPromotionType.FailLobby);
    }
}
