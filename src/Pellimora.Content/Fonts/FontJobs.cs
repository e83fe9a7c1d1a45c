namespace Pellimora.Content.Fonts;

/// <summary>Ships the typeface and the name of its licence.</summary>
public static class FontJobs
{
    const string Licence = """
        Inter. Copyright (c) The Inter Project Authors (https://github.com/rsms/inter).
        Licensed under the SIL Open Font License, Version 1.1 (https://openfontlicense.org).

        """;

    public static IEnumerable<ContentJob> All() =>
    [
        new("fonts", [], output =>
        {
            output.Write($"content/fonts/{Inter.BoldFile}", Inter.Read(Inter.BoldFile));
            output.Write($"content/fonts/{Inter.SemiBoldFile}", Inter.Read(Inter.SemiBoldFile));
            output.Write("content/fonts/LICENSE.txt", Licence);
        }),
    ];
}
