/*
 * Shows the lives that LifeSystem holds by reading them again on a timer, not by listening for
 * changes. InitLifeTimer has to be called to start that timer. The add button opens a refill popup
 * when no lives are left.
 */
namespace Pellimora.Game.Services;

/// <summary>The lives in the top bar.</summary>
public sealed class UILifeTimer : Component
{
    const float RefreshInterval = 0.05f;

    GameTimer? refresh;

    public required Label textLifeCount { get; init; }
    public required Label textTime { get; init; }
    public required Node addLifeButtonObject { get; init; }
    public required Node unlimitedIcon { get; init; }

    static LifeSystem Lives => LifeSystem.Instance;

    public void InitLifeTimer()
    {
        // A second call keeps the first timer and only redraws.
        refresh ??= Every(RefreshInterval, Show);
        Show();
    }

    public void OnAddLifeButton()
    {
        if (Lives.CurrentLifeCount > 0) return;
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.Life);
        LifeRefill.ShowPopup();
    }

    void Show()
    {
        var (count, isUnlimited) = (Lives.CurrentLifeCount, Lives.UnlimitedLifeTimeLeft > 0);
        // The order matters: unlimited time comes before the count, and a full count must be
        // caught before LifeRemainSec, which means nothing then.
        textTime.Text = isUnlimited ? GlobalFunctions.GetTimeString((int)Lives.UnlimitedLifeTimeLeft)
            : count >= DefineValues.MAX_LIFE ? "FULL"
            : GlobalFunctions.GetTimeString(Lives.LifeRemainSec);
        textLifeCount.Text = $"{count}";
        textLifeCount.Node.Active = !isUnlimited;
        unlimitedIcon.Active = isUnlimited;
        addLifeButtonObject.Active = !isUnlimited && count == 0;
    }
}
