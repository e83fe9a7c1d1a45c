/*
 * Builds an overlay of two hidden looks and one animator with a clip for each, and hands that
 * animator to a UIEpisodeClearEffect, which the caller attaches elsewhere. Opening and Finale each
 * return their clip and give the node it moves through the out parameter. The clips' lengths rest
 * on OpeningTime, HiddenTime and FinaleTime, imported from the effect class, so a change to those
 * times moves the keys here as well.
 */
using Pellimora.Game.Lobby;
using Pellimora.Scenes.Lobby;
using static Pellimora.Game.Lobby.UIEpisodeClearEffect;

namespace Pellimora.Scenes.Episodes;

/// <summary>What is seen over a finished town: light gathers and hides it, twinkles while it is rebuilt, and ends in confetti.</summary>
public static class ClearCeremony
{
    const float FlashTime = 0.3f, LeaveTime = 0.3f;

    static readonly Color[] Sparkles = [Color.White, Palette.Sun, Palette.Cream];

    /// <param name="effect">To be put on the node that holds the town, which it zooms.</param>
    public static Node Canvas(out UIEpisodeClearEffect effect)
    {
        // Disabled at first, so that neither clip plays just because the overlay exists.
        var animator = new Animator(Opening(out var opening), Finale(out var finale)) { Enabled = false };
        effect = new UIEpisodeClearEffect { clearEffectAnimator = animator };
        return Engine.Canvas.Overlay("ClearCeremony", OverlayOrder.Windows, opening, finale).With(animator);
    }

    static Clip Opening(out Node look)
    {
        const float Revealed = OpeningTime + HiddenTime;
        var glow = Kit.Picture("kit_glow", 600).Tinted(Palette.Cream);
        var flash = new Node("Flash").Filling().With(new Box(Palette.Cream));
        var star = new Node("Star", Kit.Rays(900).Tinted(Palette.Sun), Kit.Picture("icon_star", 300));
        // The negative speed draws the sparks inwards: at 1250 for 0.55 s one travels about 690,
        // so a spark born at radius 700 ends near the centre.
        var gathering = new Node("Gathering").With(new Particles("kit_spark")
        {
            Count = 70,
            Duration = 0.8f,
            Radius = (700, 1000),
            Speed = (-1500, -1250),
            Lifetime = 0.55f,
            Size = (50, 110),
            Growth = 0.4f,
            Spin = (-200, 200),
            FadeIn = 0.3f,
            Colors = Sparkles,
        });
        var twinkles = new Node("Twinkles").Hidden().With(new Particles("kit_spark")
        {
            Count = 34,
            Duration = 1,
            Loops = true,
            Area = Screen.Size,
            Size = (40, 110),
            Spin = (-90, 90),
            Lifetime = 0.7f,
            FadeIn = 0.3f,
            FadeOut = 0.5f,
            Colors = Sparkles,
        });
        look = new Node("Opening", glow, flash, gathering, star, twinkles).Filling().Hidden();
        // The flash is full from 0.05 s before OpeningTime until 0.1 s before Revealed, which
        // covers the town for nearly all of HiddenTime. It then needs FlashTime after Revealed to
        // fade, and the clip is longer by just that much.
        return new Clip(OpeningTrigger, Revealed + FlashTime)
            .Show(look)
            .Show(twinkles, from: Revealed)
            .Scale(glow, (0, 0), (OpeningTime, 7, Ease.InCubic))
            .Fade(glow, (OpeningTime, 1), (Revealed, 0))
            .Fade(flash, (OpeningTime - FlashTime, 0), (OpeningTime - 0.05f, 1), (Revealed - 0.1f, 1), (Revealed + FlashTime, 0))
            .Scale(star, (0.1f, 0), (0.6f, 1, Ease.OutBack), (OpeningTime, 1.3f), (Revealed + 0.1f, 4, Ease.InQuad))
            .Rotate(star, (0.1f, 140), (0.7f, 0, Ease.OutCubic))
            .Fade(star, (Revealed - 0.15f, 1), (Revealed + 0.1f, 0))
            .At(0, () => App.Audio.Play(DefineValues.SFX_UI_ADD_MOVE_EFFECT))
            .At(Revealed, () => App.Audio.Play(DefineValues.SFX_UI_GET_GOAL_COMPLETE));
    }

    static Clip Finale(out Node look)
    {
        const float Leaving = FinaleTime - LeaveTime;
        var banner = new Node("Banner",
                Kit.Rays(1100).Faded(0.8f), Star(-1), Star(1), Star(0), Kit.Ribbon("Episode complete!").Scaled(1.2f))
            .At(0, 130);
        look = new Node("Finale", LobbyEffects.ObjectComplete.Build(), banner).Filling().Hidden();
        // The key at Leaving repeats the scale of 1 to hold the banner still; without it the
        // banner would start to shrink at 0.45 s.
        return new Clip(FinaleTrigger, FinaleTime)
            .Show(look)
            .Scale(banner, (0, 0), (0.45f, 1, Ease.OutBack), (Leaving, 1), (FinaleTime, 0, Ease.InBack))
            .At(0, () => App.Audio.Play(DefineValues.SFX_FINALE));
    }

    /// <summary>
    /// Place is -1, 0 or 1 for left, middle and right. The delays come to 0.3, 0.45 and 0.6 s, so
    /// the stars pop from left to right, and the outer two sit lower and tilt by 16 degrees in
    /// opposite directions.
    /// </summary>
    static Node Star(int place) => Motions.PoppingIn(Kit.Picture("icon_star", place == 0 ? 210 : 160), delay: 0.45f + 0.15f * place)
        .At(180 * place, place == 0 ? 190 : 155)
        .Rotated(-16 * place);
}
