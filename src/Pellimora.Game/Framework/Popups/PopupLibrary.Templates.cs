namespace Pellimora.Game.Framework;

// Every popup of the game. Pellimora.Scenes gives them their looks.
public sealed partial class PopupLibrary
{
    public Template ExitPopup { get; init; } = null!;
    public Template ErrorPopup { get; init; } = null!;
    public Template EpisodeRewardPopup { get; init; } = null!;
    public Template LevelStartPopup { get; init; } = null!;
    public Template OptionPopup { get; init; } = null!;
    public Template BonusLifePopup { get; init; } = null!;
    public Template LevelStartSlidePopUp { get; init; } = null!;
    public Template IngameOptionPopUp { get; init; } = null!;
    public Template LevelFailSlidePopup { get; init; } = null!;
    public Template IngameQuitPopUp { get; init; } = null!;
    public Template LevelSuccessSlidePopUp { get; init; } = null!;
    public Template PopUpJewelStore { get; init; } = null!;
    public Template PopUpItemStore { get; init; } = null!;
    public Template PopUpStaterPack { get; init; } = null!;
    public Template PopUpIngameItemRewardAD { get; init; } = null!;
    public Template PopUpIngameMoveRewardAD { get; init; } = null!;
    public Template PopUpConnectionLost { get; init; } = null!;
    public Template ReviewPopup { get; init; } = null!;
    public Template BuyLifePopup { get; init; } = null!;
    public Template PopUpLevelRestart { get; init; } = null!;
    public Template ForceUpdatePopup { get; init; } = null!;
    public Template PopUpBoosterShop { get; init; } = null!;
    public Template PopUpPiggyBank { get; init; } = null!;
    public Template PopUpRandomLevelStart { get; init; } = null!;
    public Template PopUpMaxLevelAlert { get; init; } = null!;
    public Template PopUpNewEpisodeAlert { get; init; } = null!;
    public Template PopUpBlackFriday { get; init; } = null!;
    public Template PopUpEpisodehare { get; init; } = null!;
    public Template CrossPromotionPopup { get; init; } = null!;
    public Template EpisodeSelectPopup { get; init; } = null!;
}
