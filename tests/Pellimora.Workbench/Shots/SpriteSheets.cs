/*
 * Groups the sprites by family and makes a shot of each group, drawn as a grid of captioned cells.
 * Show starts an empty game, sizes the grid to the number of sprites and fills it with what Cell
 * builds; it is public, so other sprites can be shown the same way.
 */
namespace Pellimora.Workbench;

/// <summary>A contact sheet for each family of sprites.</summary>
public sealed class SpriteSheets : IShotList
{
    const float CaptionHeight = 26, Margin = 10, MostZoom = 2;

    static readonly TextStyle Caption = new(17, Color.White);

    public IEnumerable<Shot> Shots() => Machine.Assets.Art.Sprites
        .GroupBy(sprite => sprite.Family)
        .Select(family => Shot.Of($"sprites-{family.Key}", () => Show([.. family])));

    /// <summary>A run that shows some sprites in a grid, each with its name.</summary>
    public static Driver Show(IReadOnlyList<Sprite> sprites)
    {
        var game = new Driver();
        // Thirty sprites at 1920x1080: the root of 53.3 is 7.3, so 8 columns and 4 rows, in cells
        // of 240x270.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(sprites.Count * Screen.Width / Screen.Height));
        var cell = Screen.Size / new Vector2(columns, MathF.Ceiling((float)sprites.Count / columns));
        App.Stage.Add(Canvas.Overlay("Sheet", 0,
            new Node().Filling().With(new Box(Color.Hex(0x2c4a7c))),
            new Node().Holding(sprites.Select(sprite => Cell(sprite, cell))).With(new Layout(columns, default))));
        return game.Step();
    }

    static Node Cell(Sprite sprite, Vector2 cell)
    {
        // The smaller limit wins on each axis: in a 240x270 cell the room is 230x234, but a 50x50
        // sprite stops at 100x100.
        var room = Vector2.Min(cell - new Vector2(Margin, Margin + CaptionHeight), sprite.Size * MostZoom);
        return new Node(sprite.Name,
                new Node().At(0, CaptionHeight / 2).Sized(room.X, room.Y).With(new Image(sprite) { KeepAspect = true }),
                new Node().Anchored(Anchors.Bottom, 0, CaptionHeight / 2)
                    .Sized(cell.X, CaptionHeight)
                    .With(new Label(sprite.Name, Caption)))
            .Sized(cell.X, cell.Y);
    }
}
