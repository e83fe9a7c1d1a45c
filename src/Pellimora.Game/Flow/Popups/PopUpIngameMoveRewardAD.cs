using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>Offers three more moves for watching an advert.</summary>
public sealed class PopUpIngameMoveRewardAD : PopUpWithGoals
{
    bool isWithdrawn;

    public bool isAdded { get; private set; }

    public void AddByAD()
    {
        // The offer closes only after the notice, or what follows the offer would open in front of the notice.
        isWithdrawn = !Connection.Check(atOnce: true);
        if (isWithdrawn) return;

        MovesAdvert.Watch(earned =>
        {
            isAdded = earned;
            Close();
        });
    }

    public override void PlayPopupInAnimation()
    {
        if (isWithdrawn) Close();
        else base.PlayPopupInAnimation();
    }
}
