namespace Pellimora.Game.Services;

/// <summary>What has arrived so far, and the condition of each place that the service has switched on.</summary>
public sealed class Ov_CrossPromotionCondition
{
    public CrossPromotionCondition currentCondition { get; set; }
    public Dictionary<CrossPromotionType, ICrossPromotionCondition> dicCondition { get; } = [];

    /// <summary>A place that is not known is left off.</summary>
    public void AddCondition(CrossPromotionType type)
    {
        (CrossPromotionCondition Bit, ICrossPromotionCondition Condition)? place = type switch
        {
            CrossPromotionType.LobbyIcon => (CrossPromotionCondition.LobbyIcon_On, new Ov_CPLobbyCondition()),
            CrossPromotionType.LifeZero => (CrossPromotionCondition.LifeZero_On, new Ov_CPLifeZero()),
            CrossPromotionType.FailLobby => (CrossPromotionCondition.FailLobby_On, new Ov_CPFailLobby()),
            _ => null,
        };
        if (place is not var (bit, condition)) return;

        currentCondition |= bit;
        dicCondition[type] = condition;
    }
}

/// <summary>The places where another game is promoted.</summary>
public enum CrossPromotionType { LobbyIcon, LifeZero, FailLobby }

/// <summary>What a place needs before it shows.</summary>
[Flags]
public enum CrossPromotionCondition
{
    None = 0,
    IsInitialized = 1,
    LobbyIcon_On = 2,
    LifeZero_On = 4,
    FailLobby_On = 8,
    CP_IconImageReady = 16,
    CP_BannerImageReady = 32,
    ShowLobbyIcon = IsInitialized | LobbyIcon_On | CP_IconImageReady,
    ShowLifeZero = IsInitialized | LifeZero_On | CP_BannerImageReady,
    ShowFailLobby = IsInitialized | FailLobby_On | CP_BannerImageReady,
}
