namespace Pellimora.Engine;

/// <summary>
/// Sprites thrown from a node, in the node's own space and units. Nothing is simulated: where each one is follows from the time
/// since <see cref="Play"/>, and is worked out when drawn.
/// </summary>
public sealed class Particles(params string[] spriteNames) : Graphic
{
    readonly Sprite[] sprites = [.. spriteNames.Select(Sprite.Named).OfType<Sprite>()];
    double startedAt = double.NegativeInfinity, stoppedAt = double.NegativeInfinity;
    ulong seed;

    /// <summary>How many are thrown in one <see cref="Duration"/>.</summary>
    public int Count { get; init; } = 10;

    /// <summary>The time over which they are thrown; 0 throws them all at once.</summary>
    public float Duration { get; init; }

    public bool Loops { get; init; }

    /// <summary>Starts a loop as if it had been running for a while.</summary>
    public bool Prewarmed { get; init; }

    public bool PlaysOnEnable { get; init; } = true;
    public Between Lifetime { get; init; } = 1;

    /// <summary>The box around the node in which they appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction each one starts. With a negative speed, they are drawn inwards.</summary>
    public Between Radius { get; init; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    /// <summary>How quickly the speed dies away: after 1 / Drag seconds about a third is left.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How far each drifts from side to side, as a leaf does.</summary>
    public float Sway { get; init; }

    /// <summary>The width at birth.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>The size at death, relative to the size at birth.</summary>
    public float Growth { get; init; } = 1;

    public Between Rotation { get; init; }

    /// <summary>Turns each so that its right side points where it was thrown.</summary>
    public bool FacesDirection { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>The share of its life over which each fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which each fades out.</summary>
    public float FadeOut { get; init; } = 0.35f;

    /// <summary>Each takes one of these tints.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>From <see cref="Play"/> until the last of one round is gone.</summary>
    public float Length => Duration + Lifetime.Max;

    public bool IsPlaying => Clock.Time < stoppedAt + Lifetime.Max;

    float Period => Duration > 0 ? Duration : Lifetime.Max;

    public void Play()
    {
        seed = (ulong)Dice.Looks.Range(0, int.MaxValue) << 32;
        startedAt = Clock.Time - (Prewarmed ? Lifetime.Max : 0);
        stoppedAt = Loops ? double.PositiveInfinity : startedAt + Duration;
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, Clock.Time);

    public void Clear() => stoppedAt = double.NegativeInfinity;

    public override void Draw(Painter painter)
    {
        if (!IsPlaying || sprites.Length == 0) return;

        var now = Clock.Time - startedAt;
        var lastBirth = Math.Min(now, stoppedAt - startedAt);
        var lastRound = Loops ? (long)(lastBirth / Period) : 0;
        for (var round = (long)Math.Max((now - Length) / Period, 0); round <= lastRound; round++)
        {
            for (var i = 0; i < Count; i++)
            {
                var birth = round * (double)Period + Duration * i / Count;
                if (birth <= lastBirth) DrawOne(painter, seed + (ulong)(round * Count + i) * 16, (float)(now - birth));
            }
        }
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable) Play();
    }

    protected override void OnDisabled() => Clear();

    void DrawOne(Painter painter, ulong key, float age)
    {
        float Roll() => Dice.Fraction(key++);

        var life = age / Lifetime.At(Roll());
        if (life >= 1) return;

        var degrees = Direction.At(Roll());
        var (sin, cos) = float.SinCosPi(degrees / 180);
        var distance = Radius.At(Roll()) + Speed.At(Roll()) * (Drag > 0 ? (1 - float.Exp(-Drag * age)) / Drag : age);
        var position = Area * new Vector2(Roll() - 0.5f, Roll() - 0.5f) + new Vector2(cos, sin) * distance + Gravity * (age * age / 2);
        position.X += Sway * float.SinPi(age * 0.7f + 2 * Roll());

        var sprite = sprites[(int)(Roll() * sprites.Length)];
        var scale = Size.At(Roll()) * float.Lerp(1, Growth, life) / sprite.Size.X;
        var turn = Rotation.At(Roll()) + Spin.At(Roll()) * age + (FacesDirection ? degrees : 0);
        var alpha = Math.Min(FadeIn > 0 ? life / FadeIn : 1, FadeOut > 0 ? (1 - life) / FadeOut : 1);
        var color = Colors[(int)(Roll() * Colors.Length)];
        painter.Sprite(sprite, position, scale, turn, color.WithAlpha(color.A * Math.Min(alpha, 1)));
    }
}
