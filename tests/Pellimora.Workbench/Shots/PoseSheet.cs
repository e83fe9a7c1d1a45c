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
        var columns = 2 * (int)MathF.Ceiling(MathF.Sqrt(pictures.Count * Screen.Width / Screen.Height) / 2);
        var cell = Screen.Size / new Vector2(columns, MathF.Ceiling((float)pictures.Count / columns));
        var sheet = Canvas.Overlay("Poses", OverlayOrder.Platform, new Node().Filling().With(new Box(Color.Hex(0x7fae8c))));
        foreach (var (index, picture) in pictures.Index())
        {
            var min = picture.Children.Select(part => part.Position + part.Rect.Min).Aggregate(Vector2.Min);
            var max = picture.Children.Select(part => part.Position + part.Rect.Max).Aggregate(Vector2.Max);
            var scale = Math.Min(cell.X / (max - min).X, cell.Y / (max - min).Y);
            var middle = (new Vector2(index % columns, index / columns) + new Vector2(0.5f)) * cell - Screen.Size / 2;
            sheet.Holding(picture.Scaled(scale).At(middle - scale * (min + max) / 2));
        }

        App.Stage.Add(sheet);
        return game;
    }

    static List<ScenePart> Parts(DecorationItemSlot slot, DecorationItemDetail item, int index) =>
        item.prop
        ?? [new() { sprite = (slot.GetSlotDecorationImage(index) ?? slot.GetOneDecorationImage())?.Name ?? "" }, .. item.prefItem ?? []];

    static ScenePart Posed(ScenePart part, float share)
    {
        var posed = Json.Read<ScenePart>(Json.Write(part));
        if (posed.motion is { } motion) (motion.period, motion.phase) = (float.MaxValue, share);
        return posed;
    }
}
