/*
 * Builds a command-line option whose single token is turned into the array of whole numbers it
 * names, both ends included.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pellimora.Workbench;

/// <summary>An option that takes one number, or a range such as 1-2000.</summary>
static class NumberRange
{
    public static Option<int[]> Option(string name, string description, bool required = false) =>
        new(name) { Description = description, Required = required, Arity = ArgumentArity.ExactlyOne, CustomParser = Read };

    static int[] Read(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        var ends = text.Split('-');
        // A lone "7" splits into one part that serves as both ends and gives [7]; "3-5" gives 3,
        // 4, 5, while "5-3" and "-4" end in the error.
        if (ends.Length <= 2 && int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last) && first <= last)
            return [.. Enumerable.Range(first, last - first + 1)];

        argument.AddError($"\"{text}\" is neither a number nor a range such as 1-20.");
        return [];
    }
}
