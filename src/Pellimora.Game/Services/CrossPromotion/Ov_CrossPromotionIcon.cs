/*
 * Decides once, when the component starts, whether the lobby shows the promotion icon. A picture
 * that arrives later does not bring it up by itself.
 */
namespace Pellimora.Game.Services;

/// <summary>The promoted game's icon in the lobby, which opens its banner.</summary>
public sealed class Ov_CrossPromotionIcon : Component
{
    public required Button button { get; init; }
    public required Image iconImage { get; init; }

    protected override void OnCreated() =>
        button.Clicked += () => PopupManager.Instance.ShowPopup(PopupLibrary.Instance.CrossPromotionPopup);

    protected override void OnStarted()
    {
        string? targetStoreURL = null;
        if (Ov_CrossPromotionBase.Instance is { } promotion && promotion.IsReady(CrossPromotionType.LobbyIcon))
            iconImage.Sprite = promotion.GetCrossPromotionImage(CrossPromotionForSandovielLife.iconImageFileName, out targetStoreURL);
        // When the promotion is not ready targetStoreURL is still null, which hides the icon even
        // if iconImage already had a sprite.
        Node.Active = iconImage.Sprite is not null && targetStoreURL is not null;
    }
}
