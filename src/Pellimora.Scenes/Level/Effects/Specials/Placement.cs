using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>How every new special block arrives: it hovers over its cell while the board falls, and then comes down on it.</summary>
static class Placement
{
    public const float RiseTime = 0.3f;
    public const float DropLength = 0.85f;

    const float Height = 0.25f;
    const float HoverSize = 1.4f;

    /// <summary>By now the rules show the block itself, however it was made.</summary>
    const float Handover = 0.55f;

    /// <returns>The picture, in a clip that repeats every second.</returns>
    public static Actor Hover(Actor stage, string picture, Color light)
    {
        var body = stage.Group().Sorted(EffectLayers.Star).At(0, Height).Scale((0, 0), (RiseTime, HoverSize, OutBack));
        body.Shade(1.9f);
        body.Rays(1.7f, light);
        var bobbing = body.Loop(1).MoveY((0, 0), (0.5f, 0.07f, InOutSine), (1, 0, InOutSine)).Sprite(picture);
        body.Twinkle(1.2f);
        return bobbing;
    }

    public static void Drop(Actor stage, string picture, Color light, float landing)
    {
        var top = landing * 0.55f;
        var body = stage.Group().Sorted(EffectLayers.Star).During(0, Handover + 0.05f)
            .MoveY((0, Height), (top, 0.6f, OutQuad), (landing, 0, InCubic))
            .Scale((0, HoverSize), (top, 1.7f, OutQuad), (landing, 1, InCubic));
        body.Group().Fade((top, 1), (landing, 0)).Rays(1.7f, light);
        body.Jiggle(landing, 0.18f, Math.Max(Handover - landing, 0.1f)).Sprite(picture);
        stage.Ring(landing, 2.1f, light, 0.3f);
        stage.Flash(landing, 2, Color.White, 0.2f);
        stage.Group().Fade((DropLength - 0.1f, 1), (DropLength, 0)).Sparks(landing, 8, 2, Color.White, light);
    }
}
