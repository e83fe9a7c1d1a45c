/*
 * Defines the one job that writes both Inter weights and the licence into content/fonts, reading
 * the bytes only when the job runs.
 */
namespace Pellimora.Content.Fonts;

/// <summary>Ships the typeface with the full text of its licence beside it.</summary>
public static class FontJobs
{
    const string LicenceFile = "LICENSE.txt";

    public static IEnumerable<ContentJob> All() =>
    [
        new("fonts", [], output =>
        {
            output.Write($"content/fonts/{Inter.BoldFile}", Inter.Read(Inter.BoldFile));
            output.Write($"content/fonts/{Inter.SemiBoldFile}", Inter.Read(Inter.SemiBoldFile));
            output.Write($"content/fonts/{LicenceFile}", Licence());
        }),
    ];

    static byte[] Licence()
    {
        // The licence must be embedded under exactly this name, or the stream is null and the copy
        // fails.
        using var stream = typeof(FontJobs).Assembly.GetManifestResourceStream(LicenceFile)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
