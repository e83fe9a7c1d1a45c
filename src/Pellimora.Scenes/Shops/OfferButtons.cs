using Pellimora.Game.Services;
using Pellimora.Scenes.Lobby;

namespace Pellimora.Scenes.Shops;

/// <summary>Buttons for the lobby's column of offers. Each hides itself when it has nothing to offer.</summary>
public static class OfferButtons
{
    public static Node StarterPack(out Button button) =>
        LobbyBars.RoundButton("shop_starter", "60m", out button, Tone.Teal).Named("StarterPack").Having(out Label time)
            .With(new LobbyStaterPackButton { txtTime = time }, out var offer)
            .OnClick(button, offer.PopUpStarterPack);

    public static Node CrossPromotion(out Button button) =>
        LobbyBars.RoundButton("icon_gift", "NEW", out button, Tone.Sun).Named("CrossPromotion").Having(out Image icon, "Icon")
            .With(new Ov_CrossPromotionIcon { button = button, iconImage = icon });
}
