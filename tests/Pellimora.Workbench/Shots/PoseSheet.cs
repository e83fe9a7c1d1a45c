/*
 * Builds each decoration option that has a moving part twice, its motion held at two different
 * shares, and spreads the results in a grid over the stage of a running game. Over drives it:
 * Parts lists what an option is made of, Posed makes a held copy of each part, and Corners
 * measures the built picture so that it fits its cell. The game must have entered an episode
 * before Over is called, because the episode and its atlas come from DataManager.
 */
using Pellimora.Game.Data;
using Pellimora.Scenes;
using Pellimora.Scenes.Lobby;

namespace Pellimora.Workbench;

/// <summary>Every moving option of an episode in two poses, side by side: a wrong pivot shows as a part that comes loose.</summary>
public static class PoseSheet
{
    static readonly float[] Shares = [0.25f, 0.7f];

    public static Driver Over(Driver game)
    {
        var episode = DataManager.EnteredEpisodeProgress.GetCurrentEpisodeData()!;
        var pictures = episode.listDecorationSlots.SelectMany(slot => slot.itemList.Select((item, index) => Parts(slot, item, index)))
            .Where(parts => parts.Exists(part => part.motion is not null))
            .SelectMany(parts => Shares.Select(share => MovingPictures.Build([.. parts.Select(part => Posed(part, share))], episode.Atlas)))
            .ToList();
        // Halving before rounding up keeps the count even, so an option's two poses share a row.
        // Ten pictures at 1920x1080: the root is 4.2, half of it rounds up to 3, which gives 6
        // columns and 2 rows.
        var columns = 2 * (int)MathF.Ceiling(MathF.Sqrt(pictures.Count * Screen.Width / Screen.Height) / 2);
        var cell = Screen.Size / new Vector2(columns, MathF.Ceiling((float)pictures.Count / columns));
        var sheet = Canvas.Overlay("Poses", OverlayOrder.Platform, new Node().Filling().With(new Box(Color.Hex(0x7fae8c))));
        App.Stage.Add(sheet);

        // A picture is measured once it is on the stage, where its parts have taken their poses: one that walks or pecks must fit as it is drawn.
        foreach (var (index, picture) in pictures.Index())
        {
            sheet.Holding(picture);
            var min = picture.Children.SelectMany(Corners).Aggregate(Vector2.Min);
            var max = picture.Children.SelectMany(Corners).Aggregate(Vector2.Max);
            var scale = Math.Min(cell.X / (max - min).X, cell.Y / (max - min).Y);
            // The cell's centre, measured from the middle of the screen: with 6 columns and 2 rows
            // at 1920x1080, index 7 gives (480, 810) - (960, 540) = (-480, 270).
            var middle = (new Vector2(index % columns, index / columns) + new Vector2(0.5f)) * cell - Screen.Size / 2;
            picture.Scaled(scale).At(middle - scale * (min + max) / 2);
        }

        return game;
    }

    static IEnumerable<Vector2> Corners(Node part)
    {
        // The product applies from left to right: scale, then turn, then move. A turned rectangle
        // can reach furthest at any corner, so all four are returned.
        var pose = Matrix3x2.CreateScale(part.Scale) * Matrix3x2.CreateRotation(part.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(part.Position);
        var rect = part.Rect;
        return new[] { rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y) }.Select(corner => Vector2.Transform(corner, pose));
    }

    static List<ScenePart> Parts(DecorationItemSlot slot, DecorationItemDetail item, int index) =>
        item.prop
        ?? [new() { sprite = (slot.GetSlotDecorationImage(index) ?? slot.GetOneDecorationImage())?.Name ?? "" }, .. item.prefItem ?? []];

    static ScenePart Posed(ScenePart part, float share)
    {
        // The round trip through JSON makes a separate copy, so the episode's own parts keep their
        // motion.
        var posed = Json.Read<ScenePart>(Json.Write(part));
        if (posed.motion is { } motion) (motion.period, motion.phase) = (float.MaxValue, share);
        return posed;
    }
}
