using Pellimora.Game.Data;

namespace Pellimora.Game.Services;

/// <summary>Asks for a review, until the player has once agreed to give one.</summary>
public sealed class ReviewPopup : DefaultPopup
{
    const float ThanksTime = 1.6f;

    public required Node question { get; init; }

    /// <summary>Takes the question's place when there is no page to send the player to.</summary>
    public required Node thanks { get; init; }

    public void OnRateButton()
    {
        DataManager.StatisticInfo.ClickedReviewButton = true;
        DataManager.Instance.SaveChangedData();
        if (GameSettings.Current.reviewAddress is not "" and var address && Links.Open(address))
        {
            Close();
            return;
        }

        (question.Active, thanks.Active) = (false, true);
        After(ThanksTime, () =>
        {
            if (PopupManager.Instance.GetActivePopup() == this) Close();
        });
    }
}
