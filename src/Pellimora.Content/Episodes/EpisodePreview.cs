/*
 * Writes PNGs of an episode for checking its art: the scene before, after with each option index,
 * and mixed, together with the icons and the derived pictures. Write loads the episode through
 * EpisodeArt, so it runs the same checks on the pictures as the build. Lively assembles a finished
 * scene with its ambient picture, which Mixed and the "after" images share. Mixed and Icons paint
 * their own sheets, while the rest goes through DerivedPictures.
 */
using Pellimora.Content.Art;
using Pellimora.Content.Fonts;
using SkiaSharp;

namespace Pellimora.Content.Episodes;

/// <summary>Composes an episode as the game would, for whoever draws it.</summary>
public static class EpisodePreview
{
    const int Options = 3;
    const int CottageCode = 10011;
    const float FigureHeight = 230;
    const float FigureWidth = 84;
    const int IconSlotsPerRow = 3;

    /// <summary>
    /// Room for three icons of 160 after the margin of 12, which end at 492.
    /// </summary>
    static readonly SKSize IconCell = new(540, 200);
    static readonly SKRect[] LobbyBars =
        [new(36, 28, 1064, 112), new(1792, 22, 1888, 122), new(33, 905, 385, 1058), new(1420, 885, 1890, 1058)];

    /// <param name="file">The episode's episode.yaml.</param>
    public static void Write(string file, DirectoryInfo folder)
    {
        // Disposes the image that it is given, so callers pass it on and don't touch it again.
        void Save(string name, SKImage image)
        {
            using (image) File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), Atlas.Png(image));
        }

        // The art is read and checked before the folder is made, so a mistake in the sources
        // leaves no empty folder.
        using var art = new EpisodeArt(EpisodeReader.Read(file));
        folder.Create();
        var before = art.Foreground(art.Before).Prepend(art[EpisodeArt.Background]).ToList();
        Save("before", DerivedPictures.Compose(before, 1));
        if (art.Find(EpisodeArt.FirstVisit) is { } gloom) Save("first-visit", DerivedPictures.Compose([.. before, gloom], 1));
        // A slot with fewer options repeats its last one, so one with two looks the same in
        // after-2 and after-3.
        for (var option = 0; option < Options; option++) Save($"after-{option + 1}", DerivedPictures.Compose(Lively(art, _ => option), 1));
        Save("mixed", Mixed(art));
        Save("icons", Icons(art));
        Save(EpisodeArt.InGame, DerivedPictures.InGame(art));
        Save(EpisodeArt.Blueprint, DerivedPictures.Blueprint(art));
    }

    static List<Picture> Lively(EpisodeArt art, Func<EpisodeSlot, int> option)
    {
        var scene = art.Finished(option).ToList();
        // Index 1 is directly above the background and behind the slots; in other episodes the
        // ambient picture lies on top.
        if (art.Find(EpisodeArt.Ambient) is { } ambient) scene.Insert(art.Episode.Code == CottageCode ? 1 : scene.Count, ambient);
        return scene;
    }

    /// <summary>Different options side by side, under outlines of what the lobby adds: its bars, the figures and the task icons.</summary>
    static SKImage Mixed(EpisodeArt art) => Scene.Paint(Scene.Box, 1, canvas =>
    {
        // Slots 1, 2 and 3 show option indices 1, 2 and 0.
        foreach (var picture in Lively(art, slot => slot.Number % Options)) picture.Draw(canvas);

        var (drop, scale) = art.Episode.Figures;
        var (width, height) = (FigureWidth * scale, FigureHeight * scale);
        // A point is where the feet stand, in the middle of the box's lower edge: at scale 1 and
        // drop 0, (930, 540) gives x 888 to 972 and y 310 to 540.
        var figures = FigurePoints(art.Episode.Code)
            .Select(point => SKRect.Create(point.X - width / 2, point.Y + drop - height, width, height));
        using var veil = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true };
        using var ink = new SKPaint { IsAntialias = true };
        using var font = new SKFont(Inter.Bold, 22);
        foreach (var box in LobbyBars.Concat(figures)) canvas.DrawRoundRect(box, 40, 40, veil);
        foreach (var slot in art.Episode.Slots)
        {
            var at = art.PositionOf(slot);
            canvas.DrawCircle(at, 18, veil);
            canvas.DrawText($"{slot.Number}", at.X, at.Y + 8, SKTextAlign.Center, font, ink);
        }
    });

    static SKPoint[] FigurePoints(int code) => code switch
    {
        10011 => [new(930, 540), new(360, 761), new(662, 510)],
        10012 => [new(955, 732), new(1361, 629), new(472, 697)],
        10013 => [new(896, 403), new(1377, 665), new(338, 796)],
        10014 => [new(874, 836), new(516, 804), new(570, 1034)],
        _ => [],
    };

    static SKImage Icons(EpisodeArt art)
    {
        var slots = art.Episode.Slots;
        // Rounds up, so 7 slots take 3 rows.
        var rows = (slots.Count + IconSlotsPerRow - 1) / IconSlotsPerRow;
        return Scene.Paint(SKRect.Create(IconSlotsPerRow * IconCell.Width, rows * IconCell.Height), 1, canvas =>
        {
            using var ink = new SKPaint { IsAntialias = true };
            using var font = new SKFont(Inter.SemiBold, 18);
            canvas.Clear(new SKColor(0xff, 0xf4, 0xdc));
            foreach (var (index, slot) in slots.Index())
            {
                // Index 4 is in column 1 and row 1, counted from 0, so x = 552 and y = 230.
                var (x, y) = (index % IconSlotsPerRow * IconCell.Width + 12, index / IconSlotsPerRow * IconCell.Height + 30);
                canvas.DrawText($"{slot.Number}. {slot.Name} ({slot.Price})", x, y - 6, SKTextAlign.Left, font, ink);
                foreach (var (place, option) in slot.OptionSymbols.Distinct().Index())
                {
                    using var icon = DerivedPictures.Icon(art, slot, option);
                    var box = SKRect.Create(new SKPoint(x + place * DerivedPictures.IconBox.Width, y), DerivedPictures.IconBox.Size);
                    canvas.DrawImage(icon, box, new SKSamplingOptions(SKFilterMode.Linear));
                }
            }
        });
    }
}
