/*
 * Draws the icon files anew from the default assets and compares them byte for byte with those
 * kept in the repository.
 */
using System.Runtime.CompilerServices;

namespace Pellimora.Tests.Desktop;

public sealed class IconTests
{
    [Fact]
    public void The_program_s_icon_files_are_the_window_s_icon_as_it_is_drawn_now()
    {
        var kept = IconsVerb.KeptFolder(Repository());
        foreach (var (name, made) in IconsVerb.Make(new Assets(Assets.DefaultFolder).Files))
        {
            var path = Path.Combine(kept, name);
            Assert.True(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(made),
                $"{name} is not up to date: dotnet run --project tests/Pellimora.Workbench -- icons --out src/Pellimora.Desktop/Packaging");
        }
    }

    /// <summary>
    /// The compiler fills in this source's path, and three folders above its own is the
    /// repository's root.
    /// </summary>
    static string Repository([CallerFilePath] string file = "") => Path.GetFullPath("../../..", Path.GetDirectoryName(file)!);
}
