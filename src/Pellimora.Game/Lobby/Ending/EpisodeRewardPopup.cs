namespace Pellimora.Game.Lobby;

/// <summary>The present for a finished episode.</summary>
public sealed class EpisodeRewardPopup : FullScreenPopup
{
    const float GrowTime = 1;

    public void OnClaimButton()
    {
        Log.Info("Reward claim button");
        Close();
    }

    /// <summary>It pays however it is closed, also by a window that closes everything before it opens.</summary>
    public override void Close()
    {
        EpisodeReward.Claim();
        base.Close();
    }

    public override void PlayPopupInAnimation()
    {
        Node.Position = default;
        _inAnimation = Node.Sequence().Then(Node.ScaleTo(1, GrowTime).Eased(Ease.OutBack)).Then(base.PlayPopupInAnimation);
    }

    public override void PopupCreated()
    {
        base.PopupCreated();
        (Node.Position, Node.Scale) = (default, default);
    }
}
