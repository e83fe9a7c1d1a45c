namespace Pellimora.Game.Services;

/// <summary>When one place may show the promotion.</summary>
public interface ICrossPromotionCondition
{
    CrossPromotionCondition Mask { get; }

    /// <summary>The extra condition comes first, since asking may use it up, and must do so whatever the bits are.</summary>
    bool IsSatisfied(CrossPromotionCondition currentCondition) => CheckAdditionalCondition() && currentCondition.HasFlag(Mask);

    bool CheckAdditionalCondition();

    void UpdateConditionValue(int value);
}

/// <summary>The lobby's icon shows whenever it can.</summary>
public sealed class Ov_CPLobbyCondition : ICrossPromotionCondition
{
    public CrossPromotionCondition Mask => CrossPromotionCondition.ShowLobbyIcon;

    public bool CheckAdditionalCondition() => true;

    public void UpdateConditionValue(int value) { }
}

/// <summary>Goes by the lives that were held when a level was last started.</summary>
public sealed class Ov_CPLifeZero : ICrossPromotionCondition
{
    const int Condition_lifeCount = 0;

    int lifeCount;

    public CrossPromotionCondition Mask => CrossPromotionCondition.ShowLifeZero;

    public bool CheckAdditionalCondition() => lifeCount <= Condition_lifeCount;

    public void UpdateConditionValue(int value) => lifeCount = value;
}

/// <summary>Holds once after a failed level.</summary>
public sealed class Ov_CPFailLobby : ICrossPromotionCondition
{
    bool isFailedLastLevel;

    public CrossPromotionCondition Mask => CrossPromotionCondition.ShowFailLobby;

    public bool CheckAdditionalCondition()
    {
        var failed = isFailedLastLevel;
        isFailedLastLevel = false;
        return failed;
    }

    public void UpdateConditionValue(int value) => isFailedLastLevel = value != 0;
}
