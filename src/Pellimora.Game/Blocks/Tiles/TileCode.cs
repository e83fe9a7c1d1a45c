namespace Pellimora.Game.Blocks;

/// <summary>Reads the numbers that a tile's level code carries.</summary>
static class TileCode
{
    /// <exception cref="InvalidDataException">There is no digit from 1 to 9 at that place.</exception>
    public static int Digit(string code, int index, string meaning) => code.ElementAtOrDefault(index) is >= '1' and <= '9' and var digit
        ? digit - '0'
        : throw new InvalidDataException($"The tile code {code} lacks the digit for {meaning}.");
}
