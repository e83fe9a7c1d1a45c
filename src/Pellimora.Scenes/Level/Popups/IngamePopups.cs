/*
 * Builds the popups shown over a level in play: the opening slide, the question before leaving,
 * and two offers of extra moves. Each is a dialog flanked by the hosts, with a popup component
 * whose methods answer the buttons. The two offers share MovesOffer, which hands back the close
 * button and goal strips for their components.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;

namespace Pellimora.Scenes.Level;

/// <summary>The popups that drop in over a level.</summary>
public static class IngamePopups
{
    public static Node StartSlide()
    {
        // The level number, task and moves are read once, while the slide is being built, so the
        // level's data must be loaded before this call.
        var level = IngameDataStorage.Instance;
        var dialog = Kit.Dialog($"LEVEL {level.loadedLevelData.gid}",
            GoalStrips.Strips("GOALS", out var strips),
            Kit.Text(Task(level), TextStyles.Strong with { Size = 48 }),
            Kit.Tag($"{level.moveCount.Value} moves", Tone.Teal).Scaled(1.3f));
        // A tap anywhere dismisses the slide. The button is four screens high, so it still covers
        // the screen while the popup is as much as one and a half screens off centre.
        return Hosts.Flanking(dialog, Mood.Welcoming)
            .Sized(Screen.Width, Screen.Height)
            .Holding(new Node("Anywhere").Sized(Screen.Width, 4 * Screen.Height).With(new Button(), out var anywhere))
            .With(new PopUpLevelStartSlidePopUp { _uiGoals = strips }, out var popup)
            .OnClick(anywhere, popup.ClickOnOtherArea);
    }

    /// <summary>
    /// Stay is wired to Close here, while the dialog's own close button goes to the popup as
    /// btnClose.
    /// </summary>
    public static Node Quit() => Hosts.Flanking(
            Kit.Dialog("Give up?", out var close,
                Motions.Breathing(Kit.Picture("icon_heart_broken", 240)),
                Kit.Body("If you leave now, you lose\nthe life that this level cost."),
                Kit.Row(
                    Kit.Button("Give up", Tone.Danger, out var quit, width: 350),
                    Kit.Button("Stay", Tone.Go, out var stay, width: 350))),
            Mood.Worried)
        .With(new PopUpExitIngame { btnClose = close }, out var popup)
        .OnClick(quit, popup.GameExit)
        .OnClick(stay, popup.Close);

    /// <summary>
    /// The price on the button comes from a static member of the popup's class, since the label is
    /// made before the popup itself.
    /// </summary>
    public static Node BuyMoves() => MovesOffer("Out of moves!", 5, "Keep going with\n5 more moves!", out var close, out var strips,
            Kit.PriceButton("Play on", "icon_jewel", $"{PopUpLevelFailSlide.price}", Tone.Go, out var buy, ButtonSize.Large))
        .Holding(BoosterShops.Purse())
        .With(new PopUpLevelFailSlide { btnClose = close, _uiGoals = strips }, out var popup)
        .OnClick(buy, popup.BuyMove);

    public static Node AdvertMoves() => MovesOffer("Last chance!", 3, "Watch a short advert\nfor 3 more moves!", out var close,
            out var strips, Kit.Button("Watch", Tone.Plum, out var watch, ButtonSize.Large, width: 500, icon: "icon_advert"))
        .With(new PopUpIngameMoveRewardAD { btnClose = close, _uiGoals = strips }, out var popup)
        .OnClick(watch, popup.AddByAD);

    /// <summary>
    /// The moves argument only labels the medal. The pitch repeats the number as text, and the
    /// moves themselves are granted by the caller's popup, so a change of amount has to be made in
    /// all of these places.
    /// </summary>
    static Node MovesOffer(string title, int moves, string pitch, out Button close, out UIGoalItem[] strips, Node button)
    {
        var medal = Kit.Showcase("moves_medal", 200).Having(out Image picture, "Picture");
        // The number is a child of the picture, so it stays centred on the medal wherever the row
        // puts it.
        picture.Node.Holding(Kit.Text($"+{moves}", TextStyles.Display(66, Tone.Teal)).At(-2, 2));
        return Hosts.Flanking(
            Kit.Dialog(title, out close,
                GoalStrips.Strips("STILL TO GO", out strips),
                Kit.Row(44, medal, Kit.Text(pitch, TextStyles.Strong)),
                Motions.Breathing(button, 1.025f)),
            Mood.Worried);
    }

    /// <summary>
    /// A mode without an arm of its own gets the general "Collect them all!", so a new mode shows
    /// that until it is given a line.
    /// </summary>
    static string Task(IngameDataStorage level) => level.currentGameModeID switch
    {
        GameDefine.BRING_DOWN_MODE => "Bring the flamingos down!",
        GameDefine.SPLASH_MODE => "Paint the whole floor!",
        GameDefine.TILE_MODE => "Clear them all away!",
        _ => "Collect them all!",
    };
}
