/*
 * Builds the task button with its alert dot and hint arrow, and the card that announces a new
 * task. Button creates the labels, pictures and nodes and hands them to a UILobbyTaskButton, which
 * the caller gets back, while Banner wraps the card in its slide. The dot and the banner start
 * hidden, and a click on the button calls HideTaskButtonPoint.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The task button, and the banner that slides out from behind it to announce a new task.</summary>
public static class TaskButtonLayout
{
    const float SlideTime = 0.45f;
    const float BannerX = 360, BannerY = 176;

    public static Node Button(out Button button, out UILobbyTaskButton tasks)
    {
        var face = Kit.Button("Tasks", Tone.Sun, out button, width: 416, icon: "icon_tasks").Named("Tasks").Having(out Image icon, "Icon");
        icon.Node.Scaled(1.75f).Rotated(8).Pivoted(new Vector2(0.68f, 0.42f));
        // The dot hangs on the icon's parent, so the icon's scale and tilt do not reach it.
        icon.Node.Parent!.Holding(
            Motions.PoppingIn(Motions.Breathing(Kit.Picture("kit_alert", 60), 1.15f))
                .Anchored(Anchors.TopRight, -22, -16).Hidden().As(out var dot));

        // The option's picture is a child that fills the hammer's place, so the two share one spot
        // on the card.
        var card = Kit.Card(Kit.Row(16,
                Kit.Picture("booster_hammer", 108).Having(out Image plain)
                    .Holding(new Node("Option").Filling().With(new Image { KeepAspect = true }, out var option)),
                Kit.TextBox("", TextStyles.Strong with { Size = 38 }, 340, 100).Having(out Label name),
                Kit.Row(4, Kit.Picture("icon_coin", 60), Kit.Text("0", TextStyles.Strong).Having(out Label price))))
            .Holding(Kit.Tag("NEW TASK", Tone.Danger).Anchored(Anchors.Top, 0, 2));

        // The banner comes before the face, which keeps it behind the button as it slides.
        return new Node("TaskButton", Banner(card).Hidden().As(out var banner), face.Holding(LobbyBars.HintArrow().As(out var arrow)))
            .With(new UILobbyTaskButton
            {
                redPoint = dot,
                txtName = name,
                txtPrice = price,
                imageTask = option,
                imageDefaultTask = plain,
                fxNewTask = banner,
                fxTutoArrow = arrow,
            }, out tasks)
            .OnClick(button, tasks.HideTaskButtonPoint);
    }

    static Node Banner(Node card)
    {
        // The card is out by 0.45 seconds, rests until BannerTime and takes another 0.45 to
        // return, so BannerTime must stay above SlideTime for the keys to remain in order.
        const float Leaves = UILobbyTaskButton.BannerTime, Gone = Leaves + SlideTime;
        return new Node("NewTask", card).With(Animator.Playing(new Clip("Announce", Gone)
            .MoveX(card, (0, 0), (SlideTime, BannerX, Ease.OutBack), (Leaves, BannerX), (Gone, 0, Ease.InBack))
            .MoveY(card, (0, 0), (SlideTime, BannerY, Ease.OutBack), (Leaves, BannerY), (Gone, 0, Ease.InBack))
            .Scale(card, (0, 0.3f), (SlideTime, 1, Ease.OutBack), (Leaves, 1), (Gone, 0.3f, Ease.InBack))));
    }
}
