namespace Pellimora.Content.Sounds;

/// <summary>Note names, note numbers (semitones, with middle C at 60) and frequencies.</summary>
static class Pitch
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    const string Letters = "C.D.EF.G.A.B";
    const int ConcertA = 69;

    public static float Hertz(int note) => 440 * Ratio(note - ConcertA);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    public static int? ParseNote(string text) =>
        ParseLetter(text) is (var semitones, [>= '0' and <= '8' and var octave]) ? semitones + (octave - '0' + 1) * Octave : null;

    /// <summary>The semitones above C of the letter and accidental that the text starts with, and the rest of the text.</summary>
    public static (int Semitones, string Suffix)? ParseLetter(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(text[0]) + 1, text[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(text[0]) - 1, text[2..]),
        [>= 'A' and <= 'G', ..] => (Letters.IndexOf(text[0]), text[1..]),
        _ => null,
    };

    /// <summary>The lowest note that has the same name as <paramref name="note"/> and is not below the floor.</summary>
    public static int AtOrAbove(int note, int floor) => floor + ((note - floor) % Octave + Octave) % Octave;
}
