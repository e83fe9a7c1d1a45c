using Pellimora.Game.Services;
using Pellimora.Scenes.Framework;
using Pellimora.Scenes.Title;

namespace Pellimora.Scenes;

/// <summary>The first scene, which holds everything that lives for the whole run.</summary>
public static class InitLayout
{
    public static Node Scene() => new("Init", RunLongNodes(), new Node("InitScene").With(new InitScene()));

    // The scene switcher turns the logger off when it is created, so it comes before InitScene, which turns it on again.
    static Node RunLongNodes() => new Node(SceneController.KeptOnResetPrefix,
            PopupCatalog.Library(),
            AgeGateLayout.Manager(),
            new Node("CrossPromotionService").With(new CrossPromotionForSandovielLife()),
            BlockerLayout.Blocker())
        .With(new DoNotDestroyObjects())
        .With(new CrashManager())
        .With(new SceneController());
}
