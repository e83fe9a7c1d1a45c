/*
 * Loads the stored banner and the store address on start, without asking IsReady, and opens that
 * address on a press.
 */
using Pellimora.Game.Flow;

namespace Pellimora.Game.Services;

/// <summary>The promoted game's banner, which leads to its store page.</summary>
public sealed class Ov_CrossPromotionPopup : PopUpForIngame
{
    string? targetStoreURL;

    public required Image bannerImage { get; init; }

    public void OnOpen()
    {
        // With no address the press just closes the popup.
        if (targetStoreURL is not null) Links.Open(targetStoreURL);
        Close();
    }

    protected override void OnStarted()
    {
        bannerImage.Sprite =
            Ov_CrossPromotionBase.Instance?.GetCrossPromotionImage(CrossPromotionForSandovielLife.bannerImageFileName, out targetStoreURL);
        if (bannerImage.Sprite is null || targetStoreURL is null) Log.Error("Banner image is not ready !!! ");
    }
}
