namespace Pellimora.Game.Services;

/// <summary>Where a rewarded advert is offered.</summary>
public enum Enum_AD_Type { Life_Popup, Booster_Slide, Item_Popup, move3_Popup, x2_Coin, etc }

/// <summary>The steps of a rewarded advert that are reported.</summary>
public enum Enum_AD_Step { AD_Start, AD_Loading_fail, AD_Not_Ready, AD_to_game }

/// <summary>The kinds of advert, as the attribution service names them.</summary>
public enum AD_TYPE { Rewarded, Interstitial }

/// <summary>The audience that adverts are chosen for.</summary>
public enum Enum_AgeGrade { None, Unter13, Teen, MaturAudience }
