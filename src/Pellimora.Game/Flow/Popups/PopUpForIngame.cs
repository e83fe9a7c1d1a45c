/*
 * PopupCreated parks the node two screen heights away from its resting place, and
 * PlayPopupInAnimation slides it to the origin and enables the colliders only after it has landed.
 */
namespace Pellimora.Game.Flow;

/// <summary>A popup that drops in from above the screen.</summary>
public class PopUpForIngame : DefaultPopup
{
    protected const float DropTime = 0.5f;

    public Button? btnClose { get; init; }

    public override void PopupCreated()
    {
        base.PopupCreated();
        Node.Position = new Vector2(0, 2 * Screen.Height);
    }

    public override void PlayPopupInAnimation() =>
        _inAnimation = Node.Sequence().Then(Node.MoveTo(default, DropTime).Eased(Ease.OutExpo)).Then(EnableColliders);

    protected override void OnCreated()
    {
        base.OnCreated();
        btnClose?.Clicked += Close;
    }
}
