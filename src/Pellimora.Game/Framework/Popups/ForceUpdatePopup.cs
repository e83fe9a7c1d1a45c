using Pellimora.Game.Data;

namespace Pellimora.Game.Framework;

/// <summary>Offers a newer version of the game. When the update is forced, there is no way past it.</summary>
public sealed class ForceUpdatePopup : SimplePopup
{
    string storeURL = "";

    public required Node closeButton { get; init; }
    public required Label titleText { get; init; }
    public required Label contextText { get; init; }

    /// <param name="title">The key of the title's text.</param>
    /// <param name="context">The key of the body's text.</param>
    public void Init(bool isForcePopup, string title, string context, string link)
    {
        if (isForcePopup) closeButton.Active = false;
        titleText.Text = LocalizationText.GetText(title);
        contextText.Text = LocalizationText.GetText(context);
        storeURL = link;
    }

    public void OnOpenStore() => Links.Open(storeURL);

    public override void PlayPopupInAnimation()
    {
        base.PlayPopupInAnimation();
        BackButtonHandler.Instance.BlockBackButton(true);
    }

    public override Sequence PlayPopupOutAnimation()
    {
        BackButtonHandler.Instance.BlockBackButton(false);
        return base.PlayPopupOutAnimation();
    }
}
