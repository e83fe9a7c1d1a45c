namespace Pellimora.Engine;

/// <summary>The groups of sounds that share a volume.</summary>
public enum SoundCategory
{
    /// <summary>Music and jingles.</summary>
    BGM,

    /// <summary>Effects and ambiences.</summary>
    SFX,
}

/// <summary>One named sound and the way it is played.</summary>
/// <param name="Voices">How many copies may sound at once.</param>
/// <param name="Vary">How far, in semitones, each copy's pitch may stray, so that repeats do not tire the ear.</param>
public sealed record Cue(string Name, SoundCategory Category, bool Loop = false, int Voices = 1, float Vary = 0);
