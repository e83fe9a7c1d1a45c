using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Episodes;

/// <summary>The blueprint: a page the size of the screen, whose lower left corner is pulled in from far beyond the upper right.</summary>
public static class BlueprintLayout
{
    /// <summary>Long enough for a fold to cross the page wherever its middle is.</summary>
    const float FoldLength = 6000;

    const float ShadowReach = 80;

    /// <summary>The fold lies half way to the corner, so from here none of the page shows.</summary>
    static readonly Vector2 Lifted = new(3700, 2500);

    public static Node Canvas(out UIBluePrintEffect blueprint)
    {
        var fold = new Node("Fold").With(new Image("blueprint_fold"));
        fold.Size = fold.Size with { Y = FoldLength };
        var flap = new Node("Flap",
                new Node("Shadow").Filling(-ShadowReach).With(new Image("blueprint_shadow")),
                new Node("Verso", fold).Filling().With(new Image("blueprint_verso")).With(new Mask()))
            .Sized(Screen.Width, Screen.Height)
            .Pivoted(Anchors.TopLeft)
            .At(Lifted);
        var page = new Node("Page", flap).Sized(Screen.Width, Screen.Height).Pivoted(Anchors.BottomLeft).With(new Image(), out var image);
        var mask = new Node("Mask", page).Sized(FoldLength, FoldLength).Pivoted(Anchors.Bottom).At(-Screen.Centre).With(new Mask());
        page.With(new CurlEf { _Front = flap, _Mask = mask, _GradOutter = fold });
        var blocker = new Node("Blocker").Filling().With(new Button(), out var anywhere);
        return Engine.Canvas.Overlay("Blueprint", OverlayOrder.Windows, blocker, mask)
            .Hidden()
            .With(new UIBluePrintEffect { goBlocker = blocker, _Front = flap, imageBack = image }, out blueprint)
            .OnClick(anywhere, blueprint.UIClose);
    }
}
