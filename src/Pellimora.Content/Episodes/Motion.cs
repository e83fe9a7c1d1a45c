/*
 * Reads the motion of an SVG element from its data- attributes, for Picture to cut its layers by.
 * Of starts from the defaults of the kind and lets attributes replace them one by one. An element
 * without data-motion gives null, which Picture takes as still.
 */
using System.Xml.Linq;
using Pellimora.Content.Art;
using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>How a part of a picture moves, as its data- attributes say.</summary>
sealed record Motion(MotionKind Kind, SKPoint? Pivot, float Amount, float Period, float Phase, SKPoint By, string? Name)
{
    public const string Attribute = "data-motion";

    public static Motion? Of(XElement part)
    {
        if (part.Attribute(Attribute)?.Value is not { } word) return null;

        var kind = Words.Parse<MotionKind>(word) ?? throw part.Mistake(Words.NotOneOf<MotionKind>(word));
        var (amount, period) = Defaults(kind);
        var by = Point(part, "data-by");
        // With data-motion="sway" and data-amount="6", the amount is 6 and the period stays 3. A
        // missing pivot stays null, so that Layer can fall back to the middle of its box.
        var motion = new Motion(kind, Point(part, "data-pivot"), part.Numbers("data-amount", 1)?[0] ?? amount,
            part.Numbers("data-period", 1)?[0] ?? period, part.Numbers("data-phase", 1)?[0] ?? 0, by ?? SKPoint.Empty,
            part.Attribute("data-name")?.Value);
        if (motion.Period <= 0) throw part.Mistake("data-period must be above 0");
        // The "or" belongs to the pattern and binds before &&, so both kinds need data-by. Other
        // kinds go without it and get an empty point.
        if (kind is MotionKind.Drift or MotionKind.Wander && by is null) throw part.Mistake($"{word} needs data-by");

        return motion;
    }

    static SKPoint? Point(XElement part, string name) => part.Numbers(name, 2) is [var x, var y] ? new SKPoint(x, y) : null;

    /// <summary>
    /// Drive takes the last arm, as would a kind added to the enumeration without an arm of its
    /// own.
    /// </summary>
    static (float Amount, float Period) Defaults(MotionKind kind) => kind switch
    {
        MotionKind.Spin => (360, 8),
        MotionKind.Sway => (4, 3),
        MotionKind.Peck => (30, 2.5f),
        MotionKind.Bob => (6, 2.5f),
        MotionKind.Hop => (12, 1.5f),
        MotionKind.Pulse => (5, 2),
        MotionKind.Flutter => (15, 1),
        MotionKind.Spray => (8, 0.7f),
        MotionKind.Twinkle => (60, 2),
        MotionKind.Drift => (0, 4),
        MotionKind.Wander => (0, 8),
        _ => (1, 7),
    };
}

/// <summary>The motions that the game can play.</summary>
enum MotionKind { Spin, Sway, Peck, Bob, Hop, Pulse, Flutter, Spray, Twinkle, Drift, Wander, Drive }
