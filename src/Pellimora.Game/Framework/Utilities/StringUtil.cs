/*
 * Groups a score's digits in thousands; 0 still gives "0".
 */
namespace Pellimora.Game.Framework;

/// <summary>Text for scores.</summary>
public static class StringUtil
{
    public static string FormatNumber(int sc) => $"{sc:##,##0}";
}
