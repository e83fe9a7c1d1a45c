/*
 * Holds the template of each popup as a required property, so code that builds the library without
 * one does not compile. Callers take a template from the library and pass it to
 * PopupManager.ShowPopup, which makes a node under the library's own and requires a PopupBase on
 * it.
 */
namespace Pellimora.Game.Framework;

// Every popup of the game. Pellimora.Scenes gives them their looks.
public sealed partial class PopupLibrary
{
    /// <summary>
    /// The back key recognises this popup by its node's name, which must start with "ExitPopup".
    /// </summary>
    public required Template ExitPopup { get; init; }
    public required Template ErrorPopup { get; init; }
    public required Template EpisodeRewardPopup { get; init; }
    public required Template LevelStartPopup { get; init; }
    /// <summary>
    /// Opened by the back key when no close action is registered and no popup is held, outside the
    /// level scene.
    /// </summary>
    public required Template OptionPopup { get; init; }
    public required Template BonusLifePopup { get; init; }
    public required Template LevelStartSlidePopUp { get; init; }
    /// <summary>
    /// Takes OptionPopup's place for the back key in the Ingame_LandScape scene.
    /// </summary>
    public required Template IngameOptionPopUp { get; init; }
    public required Template LevelFailSlidePopup { get; init; }
    public required Template IngameQuitPopUp { get; init; }
    public required Template LevelSuccessSlidePopUp { get; init; }
    public required Template PopUpJewelStore { get; init; }
    public required Template PopUpItemStore { get; init; }
    public required Template PopUpStaterPack { get; init; }
    public required Template PopUpIngameMoveRewardAD { get; init; }
    public required Template PopUpConnectionLost { get; init; }
    public required Template ReviewPopup { get; init; }
    public required Template BuyLifePopup { get; init; }
    public required Template PopUpLevelRestart { get; init; }
    public required Template ForceUpdatePopup { get; init; }
    public required Template PopUpBoosterShop { get; init; }
    public required Template PopUpPiggyBank { get; init; }
    public required Template PopUpRandomLevelStart { get; init; }
    public required Template PopUpMaxLevelAlert { get; init; }
    public required Template PopUpBlackFriday { get; init; }
    public required Template PopUpEpisodehare { get; init; }
    public required Template CrossPromotionPopup { get; init; }
    public required Template EpisodeSelectPopup { get; init; }
}
