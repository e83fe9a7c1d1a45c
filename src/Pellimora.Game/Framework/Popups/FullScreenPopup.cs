namespace Pellimora.Game.Framework;

/// <summary>A popup that is simply there, without a slide, and that the back key does not close.</summary>
public class FullScreenPopup : DefaultPopup
{
    public override bool IgnoreBackButton() => true;

    public override void PlayPopupInAnimation()
    {
        Node.Position = default;
        EnableColliders();
        PlayedIn();
    }

    public override Sequence PlayPopupOutAnimation()
    {
        DisableColliders();
        return Node.Sequence().Then(ReturnToStartPosition);
    }
}
