/*
 * Each method builds one dialog, attaches the popup behaviour that runs it and links the buttons
 * to that behaviour. Buttons and labels come out of the Kit calls as out variables, so the
 * dialog's content has to be built before With and OnClick can use them.
 */
using Pellimora.Game.Data;

namespace Pellimora.Scenes.Framework;

/// <summary>The popups that are about the program itself: an error, leaving, a newer version.</summary>
public static class SystemPopups
{
    const float TallestError = 260;

    public static Node Error()
    {
        var message = Kit.Body("Something went wrong.", width: 820).Having(out Label text).Having(out FitToText fit);
        // FitToText reads the limit only when the text or its style has changed, so it has to be
        // set before the real message arrives.
        fit.MaxHeight = TallestError;
        return Kit.Dialog("Oh dear!",
                Kit.Picture("icon_warning", 180),
                message,
                Kit.Button("OK", Tone.Go, out var ok, width: 380))
            .With(new ErrorPopup { errorMessage = text }, out var popup)
            .OnClick(ok, popup.Close);
    }

    public static Node ConnectionLost() => Kit.Dialog("No connection", out var close,
            Kit.Showcase("icon_offline"),
            Kit.Body("This needs a connection.\nYou can still play levels without one.", width: 820),
            Kit.Button("OK", Tone.Go, out var ok, width: 380))
        .With(new DefaultPopup(), out var popup)
        .OnClick(ok, popup.Close)
        .OnClick(close, popup.Close);

    public static Node Exit() => Kit.Dialog("Leaving already?", out var close,
            Kit.Showcase("icon_door"),
            Kit.Body("Pellimora will be waiting\njust as you left it."),
            Kit.Row(Kit.Button("Quit", Tone.Danger, out var quit, width: 340), Kit.Button("Stay", Tone.Go, out var stay, width: 340)))
        .With(new ExitPopup(), out var popup)
        .OnClick(quit, popup.OnQuit)
        .OnClick(stay, popup.Close)
        .OnClick(close, popup.Close);

    /// <summary>
    /// The title is looked up before the dialog is built because the ribbon takes its width from
    /// it. The popup can still set another through titleText, and one that is too long for the
    /// ribbon shrinks.
    /// </summary>
    public static Node Update() => Kit.Dialog(LocalizationText.GetText("Update_Title"), out var close,
            Kit.Showcase("icon_download"),
            Kit.Body("", width: 820).Having(out Label context),
            Kit.Button("Update", Tone.Go, out var update, ButtonSize.Large, width: 480))
        .Having(out Label title, "Title")
        .With(new ForceUpdatePopup { closeButton = close.Node, titleText = title, contextText = context }, out var popup)
        .OnClick(update, popup.OnOpenStore)
        .OnClick(close, popup.Close);
}
