/*
 * Checks three view components on bare nodes, without a lobby or a server. Each test shows one
 * node through Driver, sets a value or calls the component, lets game time pass and then reads the
 * node's position, its scale or the camera's size.
 */
using Pellimora.Game.Lobby;

namespace Pellimora.Tests.Lobby;

/// <summary>The small components that fold, fit and zoom what is seen.</summary>
public sealed class ViewTests
{
    /// <summary>
    /// The target is the slot's position negated and multiplied by the scale, then held within half
    /// the view times (scale - 1). For (100, 50) at scale 2 that is (-200, -100). For (900, -500)
    /// it would be (-1800, 1000), but the limits are 960 and 540. At scale 1 the limit is 0, so
    /// nothing moves.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 400, 300, "", -200, -100, 2)]
    [InlineData(900, -500, 400, 300, "", -960, 540, 2)]
    [InlineData(64.9f, -271.6f, 400, 300, "Wings", 0, -200, 2)]
    [InlineData(900, 0, 300, 720, "", -480, 0, 1.5f)] // further would show the edge of the scene
    [InlineData(100, 50, 900, 300, "", 0, 0, 1)]
    public void The_town_zooms_once_onto_a_slot_and_never_past_its_edge(
        float x, float y, float width, float height, string name, float toX, float toY, float scale)
    {
        using var game = Driver.Showing(() => new Node().Sized(1920, 1080).With(new UIEpisodeView()));
        var view = game.Find<UIEpisodeView>();

        view.ZoomInToSlotItem(new(x, y), new(width, height), name);
        // A second zoom during the first must be ignored, so the expected target is that of the
        // first call alone.
        view.ZoomInToSlotItem(new(-300, 0), new(10, 10), "");
        game.Wait(1.1f);
        Assert.True(Vector2.Distance(new(toX, toY), view.Node.Position) < 0.01f, $"{view.Node.Position}");
        Assert.Equal(scale, view.Node.Scale.X);

        view.ZoomOutFromSlotItem();
        game.Wait(1.1f);
        Assert.Equal((Vector2.Zero, Vector2.One), (view.Node.Position, view.Node.Scale));
    }

    /// <summary>
    /// The numbers for NO_BORDER and FIXED_HEIGHT fit a 16 by 9 view. Half the height is 1080 / 54
    /// / 2 = 10, and a width of 1440 needs 1440 / 54 / 2 / (16 / 9) = 7.5. NO_BORDER takes the
    /// smaller of the two, and the variant that keeps the sides takes the larger, so a width of
    /// 2400 gives 12.5.
    /// </summary>
    [Theory]
    [InlineData(ScalePolicy.SHOW_ALL, 1440, false, 5.4f)]
    [InlineData(ScalePolicy.NO_BORDER, 1440, false, 7.5f)]
    [InlineData(ScalePolicy.NO_BORDER, 2400, false, 10)]
    [InlineData(ScalePolicy.FIXED_HEIGHT, 1440, true, 10)]
    [InlineData(ScalePolicy.FIXED_HEIGHT, 2400, true, 12.5f)]
    public void The_camera_is_fitted_by_its_policy(ScalePolicy policy, float width, bool keepsSides, float size)
    {
        using var game = Driver.Showing(() => new Node().With(new Camera()).With(keepsSides
            ? new MultiScaleCameraFernwhist { desiredWidth = width, desiredHeight = 1080, pixelsToUnits = 54, scalePolicy = policy }
            : new MultiScaleCamera { desiredWidth = width, desiredHeight = 1080, pixelsToUnits = 54, scalePolicy = policy }));

        Assert.Equal(size, game.Step().Find<Camera>().Size, 0.001f);
    }

    [Fact]
    public void A_zoom_takes_one_step_for_each_change_and_stays_in_its_range()
    {
        using var game = Driver.Showing(() => new Node().With(new UIZoom()));
        var zoom = game.Find<UIZoom>();

        // A changed value adds a tenth of itself once, although several steps run with it: 2 takes
        // 1 to 1.2, then 1 takes it to 1.3. The first 1 moves nothing, and the large values stop
        // at 10 and at 1.
        foreach (var (value, scale) in new (float, float)[] { (1, 1), (2, 1.2f), (1, 1.3f), (500, 10), (-500, 1) })
        {
            zoom.deltaF = value;
            game.Step(3);
            Assert.Equal(scale, zoom.Node.Scale.X, 0.001f);
        }
    }
}
