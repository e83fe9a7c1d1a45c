namespace Pellimora.Game.Framework;

/// <summary>The addresses and keys that a player or an operator can set, as they stand in settings.json.</summary>
public sealed class GameSettings
{
    /// <summary>The game server's base address. Left empty, the host fills in its local server.</summary>
    public string serverAddress = "";

    /// <summary>Where bundles, thumbnails and text tables come from. Left empty, the host fills in the game server.</summary>
    public string contentAddress = "";

    /// <summary>The cross-promotion service. Left empty, the host fills in the game server.</summary>
    public string crossPromotionAddress = "";

    public string crossPromotionKey = "kx";

    /// <summary>The site that holds the privacy policy and the terms of service, without a closing slash.</summary>
    public string policyAddress = "https://pellimora.example";

    public string packageId = "games.pellimora";
    public string attributionKey = "";
    public string advertAppId = "house";
    public string rewardedAdUnit = "house-rewarded";
    public string interstitialAdUnit = "house-interstitial";

    /// <summary>The page where the game can be reviewed. Left empty, the review button just thanks the player.</summary>
    public string reviewAddress = "";

    /// <summary>The level designers' endpoints, which only the developer tools call. Left empty, they are the game server.</summary>
    public string legacyLevelAddress = "", screenshotAddress = "";

    public string appShortName = "pel";

    public static GameSettings Current => App.Service<GameSettings>();

    /// <summary>Points every address that is not set at one server.</summary>
    public void UseDefaultServer(string address)
    {
        serverAddress = Or(serverAddress, address);
        legacyLevelAddress = Or(legacyLevelAddress, serverAddress);
        screenshotAddress = Or(screenshotAddress, serverAddress);
        contentAddress = Or(contentAddress, serverAddress);
        crossPromotionAddress = Or(crossPromotionAddress, serverAddress);
    }

    static string Or(string address, string fallback) => (address == "" ? fallback : address).TrimEnd('/');
}
