/*
 * Draws small scenes with a Driver and checks the pixels that come out. Squares of known size are
 * centred on the stage, so a colour sampled at some distance from the middle tells which of them
 * was drawn on top there. World sizes come out at 100 pixels a unit, while nodes under an overlay
 * canvas are measured in pixels.
 */
using SkiaSharp;

namespace Pellimora.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Things_are_drawn_by_layer_then_order_then_tree_with_overlays_last()
    {
        App.Stage.Add(Canvas.Overlay("Overlay", -5, Square(Color.White, 50).At(300, 0)));
        App.Stage.Add(Square(Red, 1).Sorted(new SortingLayer(2), -9));
        App.Stage.Add(Square(Green, 3).Sorted(new SortingLayer(1), 1));
        // With no order given, this group lies under the green square of the same layer, and its
        // blue child covers the red one before it.
        App.Stage.Add(new Node("Group", Square(Red, 9), Square(Blue, 7)).Sorted(new SortingLayer(1)));

        // The squares reach 50, 150, 350 and 450 pixels from the middle. At 300 the overlay wins,
        // though it was added first and has order -5.
        Assert.Equal(
            [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White, SKColors.Red], ColorsAlongTheMiddle(0, 100, 200, 300, 400));
    }

    [Fact]
    public void Masks_clip_their_subtree_and_sprite_masks_cut_holes()
    {
        App.Stage.Add(new Node().Sized(9, 9).With(new Box(Red) { HiddenByMasks = true }));
        App.Stage.Add(new Node().At(1, 0).Sized(1, 1).With(new SpriteMask()));
        // The blue square is nine units wide but shows only inside the window's one unit, from 250
        // to 350 pixels. The sprite mask likewise cuts the red box from 50 to 150.
        App.Stage.Add(new Node("Window", Square(Blue, 9)).At(3, 0).Sized(1, 1).With(new Mask()));

        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Red, SKColors.Blue], ColorsAlongTheMiddle(0, 100, 200, 300));
    }

    [Fact]
    public void Text_wraps_at_its_width_and_shrinks_to_stay_in_its_box()
    {
        var label = new Label("one two three four five six", new TextStyle(80, Color.White));
        Assert.Equal(label.Measure().Y * 3, label.Measure(width: 400).Y);

        App.Stage.Add(Canvas.Overlay("Overlay", 0, new Node().Sized(200, 80).With(label)));
        using var picture = SKBitmap.FromImage(game.Snapshot());
        var inked = picture.Pixels.Index()
            .Where(pixel => pixel.Item != SKColors.Black)
            .Select(pixel => new Vector2(pixel.Index % 1920, pixel.Index / 1920))
            .ToList();
        Assert.NotEmpty(inked);
        // Two pixels are allowed on each side of the 200 by 80 box.
        Assert.All(inked, point => Assert.True(Rect.Around(Screen.Centre, new Vector2(204, 84)).Contains(point)));
    }

    static Node Square(Color color, float side) => new Node().Sized(side, side).With(new Box(color));

    SKColor[] ColorsAlongTheMiddle(params int[] offsets)
    {
        using var picture = SKBitmap.Decode(Screen.CapturePng());
        return [.. offsets.Select(offset => picture.GetPixel(960 + offset, 540))];
    }
}
