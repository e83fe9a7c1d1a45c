/*
 * Makes one PNG of each symbol in the promotion drawings, at the symbol's own density and named
 * after it. Each drawing is one job, so two drawings with a sprite of the same name make the same
 * file, which JobRunner reports.
 */
namespace Pellimora.Content.Art;

/// <summary>Makes the pictures that the server's cross-promotion service hands out.</summary>
public static class PromotionJobs
{
    public static IEnumerable<ContentJob> For(string root)
    {
        var palette = Path.Combine(root, "art", "palette.svg");
        return ContentSources.Files(Path.Combine(root, "promotion"), "*.svg").Select(file =>
            new ContentJob($"promotion/{Path.GetFileName(file)}", [file, palette], output => Draw(SvgFamily.Load(file, palette), output)));
    }

    static void Draw(SvgFamily family, ContentOutput output)
    {
        foreach (var (sprite, image) in family.Sprites.Zip(SvgSprite.RenderAll(family.Sprites, sprite => sprite.Density)))
        {
            using (image) output.Write($"host/promotion/{sprite.Name}.png", Atlas.Png(image));
        }
    }
}
