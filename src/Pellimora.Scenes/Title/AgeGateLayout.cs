/*
 * Makes the manager node whose template builds the age window, and the window itself. Popup
 * collects the age field and the buttons, hands the field and the Accept node to
 * FamilyPolicyPopup, and then binds the clicks to it.
 */
using Pellimora.Game.Services;

namespace Pellimora.Scenes.Title;

/// <summary>The window that asks the player's age.</summary>
public static class AgeGateLayout
{
    /// <summary>
    /// Limits the length of the text, not the age: 999 still fits.
    /// </summary>
    const int MostDigits = 3;

    public static Node Manager() =>
        new Node(nameof(FamilyPolicyManager)).With(new FamilyPolicyManager { popupTemplate = new(nameof(FamilyPolicyPopup), Popup) });

    /// <summary>
    /// The hint and Accept share one space of 420 by 136, so the dialog keeps its height whichever
    /// is shown. The component gets the outer Accept node, with its pop-in motion.
    /// </summary>
    static Node Popup() => Canvas.Overlay("", OverlayOrder.Platform,
            new Node("Backdrop").Filling().With(new Box(Color.Black.WithAlpha(0.8f))).With(new Hotspot()),
            Motions.PoppingIn(Kit.Dialog("Welcome!",
                Kit.Body("How old are you?\nYour answer stays on this device.", width: 820),
                Kit.Inset("YOUR AGE", AgeField(out var age)),
                Kit.Row(Kit.Button("Privacy Policy", Tone.Teal, out var privacy, ButtonSize.Small),
                    Kit.Button("Terms of Service", Tone.Teal, out var terms, ButtonSize.Small)),
                Kit.Gap(420, 136).Holding(
                    Kit.Body("Click the field and type your age."),
                    Motions.PoppingIn(Kit.Button("Accept", Tone.Go, out var accept, width: 720)).As(out var acceptNode)))))
        .With(new FamilyPolicyPopup { ageField = age, acceptButton = acceptNode }, out var popup)
        .OnClick(privacy, popup.OnClickPrivatePolicy)
        .OnClick(terms, popup.OnClickTermsOfService)
        .OnClick(accept, popup.OnClickAccept);

    static Node AgeField(out TextField age)
    {
        // The style is set afterwards, on the label that the field has made for itself.
        var field = Kit.TextField(out age, 300, MostDigits).Named("Age");
        age.Label.Style = TextStyles.Strong with { Size = 56 };
        return field;
    }
}
