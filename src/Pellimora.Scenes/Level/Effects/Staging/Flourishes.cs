/*
 * Supplies the building blocks of the effect scripts: flashes, rings, sparks, smoke, loops that
 * tremble or turn, and the composites Explosion and Knock. Each adds children to the actor it is
 * called on and sets their keys in that actor's clip, so its times count from the start of that
 * clip, which inside a Loop is the start of each round. The single pieces return the new actor,
 * which the caller can go on to place, size or fill. Explosion and Knock return nothing.
 */
using static Pellimora.Engine.Ease;

namespace Pellimora.Scenes.Level;

/// <summary>The small motions that the effects are put together from. Sizes are diameters, in cells.</summary>
static class Flourishes
{
    /// <summary>
    /// Cells per second squared, downwards. Debris leaves at 5.2 at most, so a bit that goes
    /// straight up turns back after about a third of a second.
    /// </summary>
    static readonly Vector2 Gravity = new(0, -16);

    /// <summary>
    /// Mind the spans. Gather stops giving off streaks 0.25 s before its end, the lifetime of one
    /// streak, so that the last arrives on time; its span must therefore be longer than 0.25 s. A
    /// streak starts at half the size and covers 0.425 of it, so at size 4 it goes from 2 cells out
    /// to 0.3. Inhale closes to a fixed 0.4, so its size has to be larger than that.
    /// </summary>
    extension(Actor stage)
    {
        // Starts at 60 percent of its size, because a flash that grew from nothing would be
        // brightest while it was too small to see.
        public Actor Flash(float time, float size, Color color, float length = 0.25f) => stage.Light("fx_glow", color)
            .During(time, time + length)
            .Scale((time, size * 0.6f), (time + length, size, OutQuad))
            .Fade((time, 1), (time + length, 0, InQuad));

        // Stays opaque for the first 30 percent of its length, when OutCubic moves it fastest, and
        // fades as it slows. With size 4 and length 0.4 it grows from 1 to 4 and starts to fade
        // after 0.12 s.
        public Actor Ring(float time, float size, Color color, float length = 0.35f) => stage.Sprite("fx_ring", color)
            .During(time, time + length)
            .Scale((time, size * 0.25f), (time + length, size, OutCubic))
            .Fade((time + length * 0.3f, 1), (time + length, 0));

        /// <summary>A ring that closes in, as something gathers its strength.</summary>
        public Actor Inhale(float from, float until, float size, Color color) => stage.Sprite("fx_ring", color)
            .During(from, until)
            .Scale((from, size), (until, 0.4f, InQuad))
            .Fade((from, 0), (until, 0.9f));

        // Start radius and speed grow with the size, but the sparks themselves do not, so a larger
        // burst is wider and not coarser. Without colours they are white.
        public Actor Sparks(float time, int count, float size, params Color[] colors) => stage.Throw(time, new Particles("fx_spark")
        {
            Count = count,
            Lifetime = (0.28f, 0.45f),
            Radius = size * 0.1f,
            Speed = (size * 1.4f, size * 3),
            Drag = 5,
            Size = (0.25f, 0.5f),
            Growth = 0.3f,
            Spin = (-200, 200),
            Colors = colors is [] ? [Color.White] : colors,
        });

        /// <summary>Streaks that are drawn in from all around.</summary>
        public Actor Gather(float from, float until, float size, params Color[] colors) => stage.Throw(from, new Particles("fx_streak")
        {
            Count = (int)((until - from) * 36),
            Duration = until - from - 0.25f,
            Lifetime = 0.25f,
            Radius = size / 2,
            Speed = -size * 1.7f,
            Size = (0.9f, 1.4f),
            Growth = 0.5f,
            FacesDirection = true,
            Rotation = 180,
            FadeIn = 0.3f,
            FadeOut = 0.2f,
            Colors = colors,
        });

        /// <summary>Bits that are thrown up and fall away.</summary>
        public Actor Debris(float time, int count, float life, params string[] sprites) => stage.Throw(time, new Particles(sprites)
        {
            Count = count,
            Lifetime = (life * 0.75f, life),
            Area = new Vector2(0.5f),
            Direction = (15, 165),
            Speed = (2.2f, 5.2f),
            Gravity = Gravity,
            Size = (0.3f, 0.5f),
            Growth = 0.75f,
            Rotation = (0, 360),
            Spin = (-420, 420),
            FadeOut = 0.25f,
        });

        // Speed, radius and the puffs themselves all follow the size. The pull is upwards here,
        // against that of Debris, so the smoke drifts up as the drag stops it.
        public Actor Dust(float time, int count, float size, Color color) => stage.Throw(time, new Particles("fx_puff")
        {
            Count = count,
            Lifetime = (0.3f, 0.45f),
            Radius = size * 0.18f,
            Speed = (size * 0.9f, size * 1.7f),
            Drag = 5,
            Gravity = new Vector2(0, 1.5f),
            Size = (size * 0.26f, size * 0.38f),
            Growth = 0.45f,
            Rotation = (0, 360),
            FadeOut = 0.5f,
            Colors = [color],
        });

        /// <summary>Sparkles that come and go for as long as the actor shows.</summary>
        public Actor Twinkle(float size, params Color[] colors) => stage.Throw(0, new Particles("fx_spark")
        {
            Count = 5,
            Duration = 0.6f,
            Loops = true,
            Lifetime = 0.5f,
            Radius = (size * 0.3f, size * 0.5f),
            Speed = 0.3f,
            Size = (0.2f, 0.38f),
            FadeIn = 0.4f,
            FadeOut = 0.5f,
            Colors = colors is [] ? [Color.White] : colors,
        });

        /// <summary>The sputter of a lit fuse.</summary>
        public Actor Fuse() => stage.Throw(0, new Particles("fx_spark")
        {
            Count = 9,
            Duration = 0.3f,
            Loops = true,
            Lifetime = (0.15f, 0.3f),
            Speed = (0.8f, 2.2f),
            Size = (0.2f, 0.42f),
            Growth = 0.2f,
            Colors = [Color.White, Hue.Gold, Hue.Ember],
        });

        /// <summary>Darkens the pieces behind something, so that it stands out from them.</summary>
        public Actor Shade(float size) => stage.Sprite("fx_shade").Sized(size);

        /// <summary>Slowly turning rays of light.</summary>
        public Actor Rays(float size, Color color) => stage.Loop(0.6f).Rotate((0, 0), (0.6f, -36)).Light("fx_rays", color).Sized(size);

        /// <summary>A group that trembles.</summary>
        public Actor Shiver(float degrees) => stage.Loop(0.12f).Rotate((0, 0), (0.03f, degrees), (0.09f, -degrees), (0.12f, 0));

        /// <summary>A group that wobbles like jelly and comes to rest.</summary>
        public Actor Jiggle(float time, float amount, float length = 0.4f) => stage.Group().Squash(
            (time, 0), (time + length * 0.15f, amount, OutQuad), (time + length * 0.42f, -amount * 0.7f, InOutSine),
            (time + length * 0.7f, amount * 0.35f, InOutSine), (time + length, 0, InOutSine));

        /// <summary>A flickering jet whose flame streams to the left.</summary>
        public Actor Jet() => stage.Loop(0.1f).Squash((0, -0.1f), (0.05f, 0.2f), (0.1f, -0.1f)).Sprite("fx_flame");

        /// <summary>A fireball with its shock wave and its smoke. It is over 0.5 s later.</summary>
        public void Explosion(float time, float size, Color color)
        {
            // The ring goes out past the given size: a blast of 3.2 gets a ring of 4.
            stage.Ring(time, size * 1.25f, color, 0.4f);
            // The smoke comes 0.06 s late, so that the fire shows first.
            stage.Dust(time + 0.06f, 10, size * 0.95f, Color.Hex(0xfff0e0));
            // The strong drag of 7 stops the flames soon after they burst out, which keeps them
            // together as a ball.
            stage.Throw(time, new Particles("fx_fire")
            {
                Count = 10,
                Lifetime = (0.25f, 0.38f),
                Radius = size * 0.08f,
                Speed = (size * 1.2f, size * 2.4f),
                Drag = 7,
                Size = (size * 0.3f, size * 0.42f),
                Growth = 0.35f,
                Rotation = (0, 360),
                FadeOut = 0.25f,
            });
            // Jumps to nearly full size within 0.08 s and has shrunk away by 0.24 s. At size 3.2
            // it goes from 1.28 to 3.04 and down to 0.48, and is then hidden while the smoke is
            // still spreading.
            stage.Sprite("fx_pow").During(time, time + 0.24f)
                .Scale((time, size * 0.4f), (time + 0.08f, size * 0.95f, OutQuad), (time + 0.24f, size * 0.15f, InCubic))
                .Rotate((time, 0), (time + 0.24f, 20));
            // Faster than the flames, with less drag and a longer life, so the sparks fly out
            // beyond the fireball. Only they and the ring take the caller's colour.
            stage.Sparks(time, 10, size * 1.3f, color, Hue.Gold);
        }

        /// <summary>The star and the ring of a hard knock.</summary>
        public void Knock(float time, float size, Color color)
        {
            // Shorter than the ring of an explosion, so that several knocks can follow closely
            // without blurring.
            stage.Ring(time, size * 1.3f, color, 0.28f);
            // Ends at a fixed 0.1 and not at a share of the size, so a knock of any size shrinks
            // to a point: at size 2 it goes 1, 2, 0.1.
            stage.Sprite("fx_pow").During(time, time + 0.18f)
                .Scale((time, size * 0.5f), (time + 0.06f, size), (time + 0.18f, 0.1f, InQuad));
            // The stars live 0.3 s, longer than the ring and the flash, so the clip needs that
            // much time after a knock. BigBlast's last one at 0.25 s ends at 0.55 s, within its
            // 0.75 s.
            stage.Throw(time, new Particles("fx_star")
            {
                Count = 6,
                Lifetime = 0.3f,
                Speed = (size * 3, size * 4.5f),
                Drag = 5,
                Size = (0.22f, 0.36f),
                Spin = (-400, 400),
            });
        }
    }
}
