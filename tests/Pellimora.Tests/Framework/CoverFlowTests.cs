/*
 * Tests a UICollectionView laid out by a CoverFlowLayout: which items get cells, where a drag
 * comes to rest and what a tap does. Row builds the view on the stage from the Cell factory and
 * fills it with identical items, so cells are told apart by their index. The tests then move the
 * row through the shared Driver and wait for it to settle before reading it.
 */
namespace Pellimora.Tests.Framework;

public sealed class CoverFlowTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Up to 17 cells exist, 8 on either side of the focus. Near an end the range shifts instead of
    /// shrinking, so focus 2 gives 0 to 16; with 5 items all have cells.
    /// </summary>
    [Theory]
    [InlineData(40, 20, 12, 28)]
    [InlineData(40, 2, 0, 16)]
    [InlineData(40, 39, 23, 39)]
    [InlineData(5, 1, 0, 4)]
    public void Only_the_items_near_the_focus_have_cells(int count, int focus, int first, int last)
    {
        var view = Row(count, wrap: false);
        view.SelectCellIndex(focus);
        game.Step(2);
        Assert.Equal(Enumerable.Range(first, last - first + 1), game.All<UiCell>().Select(cell => cell.Index).Order());
    }

    /// <summary>
    /// From item 0, a drag of 60 pixels springs back and one of 800 travels two items. To the right
    /// that means staying at 0, or with wrap going round to 10 - 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(false, -60, 0)]
    [InlineData(false, -800, 2)]
    [InlineData(false, 800, 0)]
    [InlineData(true, 800, 8)]
    public void A_drag_moves_the_row_which_then_snaps_to_an_item(bool wrap, float pixels, int focus)
    {
        var view = Row(10, wrap);
        game.Drag(new Vector2(960, 100), new Vector2(960 + pixels, 100)).Wait(3);

        Assert.Equal(focus, view.layout.CurrentIndex);
        var largest = view.Cells.MaxBy(cell => cell.Node.Scale.X)!;
        // The focused cell must be the largest and also have sorting order 1.
        Assert.Equal((focus, 1), (largest.Index, largest.Node.Sorting?.Order));
        Assert.Equal(1.16f, largest.Node.Scale.X, 2);
    }

    [Fact]
    public void A_tap_brings_a_side_cell_into_focus()
    {
        var view = Row(10, wrap: false);
        game.Click("2 : Cell").Wait(3);
        Assert.Equal(Screen.Centre.X, view.Cells.Single(cell => cell.Index == 2).Node.ScreenPosition.X, 0);
    }

    static Node Cell() => new Node().Sized(300, 300)
        .With(new Box(Color.White), out var box)
        .With(new Label("", new TextStyle(30, Color.Black)), out var label)
        .With(new UiCell { image = box, textForTest = label }, out var cell)
        .With(new Button(), out var button)
        .OnClick(button, cell.OnClick);

    UICollectionView Row(int count, bool wrap)
    {
        App.Stage.Add(Canvas.Overlay("Canvas", 0, new Node()
            .With(new CoverFlowLayout { wrap = wrap, centralGap = 0 }, out var layout)
            .With(new UICollectionView { cell = new Template("Cell", Cell), layout = layout, dragSpeed = 5 }, out var view)));
        // The items are set once the view is on the stage, and the step after it lets the cells
        // appear before a test looks for them.
        view.Data = [.. Enumerable.Repeat(new UiCellData(Color.White), count)];
        game.Step();
        return view;
    }
}
