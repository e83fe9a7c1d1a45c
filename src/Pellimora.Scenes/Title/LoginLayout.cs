/*
 * Builds the login scene from two parts, the title canvas and the top bar. Title stacks the
 * scenery, the sale decoration, the logo, the buttons and the small print, then hands the nodes
 * and labels it collected to LoginScene, which also receives the clicks on Play and Connect. The
 * two sale dates reach LoginScene as notifier components.
 */
using Pellimora.Game.Services;
using Pellimora.Scenes.Framework;
using Pellimora.Scenes.Lobby;

namespace Pellimora.Scenes.Title;

/// <summary>The login scene: the title, and the top bar that is made here and kept until a reset.</summary>
public static class LoginLayout
{
    /// <summary>
    /// Year, month and day as text, in the form that the notifiers take; keep the form when
    /// changing a date.
    /// </summary>
    public const string SaleBegins = "2026-11-23";
    public const string SaleEnds = "2026-12-01";

    /// <summary>
    /// Height above the bottom edge, shared by the waiting sign and the Play button, so that one
    /// appears just where the other was.
    /// </summary>
    const float StartY = 250;

    public static Node Scene() => new("Login", Title(), TopBarLayout.Bar());

    static Node Title() => Canvas.Overlay("Title", OverlayOrder.Title,
            TitleScenery.Town(),
            // One date shows the decoration, and the other hides what holds it.
            new Node("UntilSaleEnds", SaleDecoration().With(new StartDateNotifyer { expireDate = SaleBegins }, out var saleStart))
                .With(new ExpireDateNotifyer { expireDate = SaleEnds }, out var saleEnd),
            TitleScenery.Logo(),
            WaitingSign().Anchored(Anchors.Bottom, 0, StartY).As(out var waiting),
            Motions.PoppingIn(Motions.Breathing(Kit.Button("Play", Tone.Go, out var start, ButtonSize.Large, width: 520)))
                .Anchored(Anchors.Bottom, 0, StartY).As(out var startNode),
            Motions.PoppingIn(Kit.Button("Connect", Tone.Teal, out var social, ButtonSize.Small), delay: 0.15f)
                .Anchored(Anchors.Bottom, 0, 96).As(out var socialNode),
            SmallPrint(Anchors.BottomLeft, 28, out var userId),
            SmallPrint(Anchors.BottomRight, -28, out var version))
        .With(new Hotspot())
        .With(new DoNotDestroyObjects())
        .With(new LoginScene
        {
            startButton = startNode,
            socialLoginButton = socialNode,
            waitingSign = waiting,
            versionText = version,
            userIdText = userId,
            blackFridayStartDate = saleStart,
            blackFridayExpireDate = saleEnd,
        }, out var login)
        .OnClick(start, login.OnStartButtonClick)
        .OnClick(social, login.OnLoginSocial);

    /// <summary>It shows only if the start button is late.</summary>
    static Node WaitingSign() => Motions.PoppingIn(
        Kit.Card(Kit.Gap(480, 16), BlockerLayout.Hops(72), Kit.Text("Connecting...", TextStyles.Strong)),
        delay: LoginScene.TitleAnimationTime + 0.3f);

    /// <summary>
    /// The corner serves as both pivot and anchor, so the text grows inwards from its edge however
    /// long it is. For the same reason x is positive on the left and negative on the right.
    /// </summary>
    static Node SmallPrint(Vector2 corner, float x, out Label label) =>
        Kit.Display("", 26).Having(out label).Pivoted(corner).Anchored(corner, x, 18);

    /// <summary>
    /// Four swags 480 apart, centred on the middle: 480 * swag - 720 gives -720, -240, 240 and 720.
    /// Half the screen's height puts them at the top edge.
    /// </summary>
    static Node SaleDecoration() => new Node("Sale")
        .Holding(Enumerable.Range(0, 4).Select(swag => new Node().With(new Image("lobby_bunting")).At(480 * swag - 720, Screen.Height / 2)))
        .Holding(Motions.PoppingIn(Kit.Column(0, Kit.Showcase("lobby_sale", 170), Kit.Tag("AUTUMN SALE", Tone.Danger)), delay: 1.6f)
            .At(790, 330));
}
