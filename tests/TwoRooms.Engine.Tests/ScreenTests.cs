/*
 * Checks how a window is divided into a centred game area and bars, first for the default portrait
 * shape and then for another design size.
 */
namespace TwoRooms.Engine.Tests;

public sealed class ScreenTests
{
    /// <summary>
    /// The shape is 540 to 960. A window of 1920 by 1080 gives 1080 * 540 / 960 = 607.5, rounded to
    /// 608, and x = (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(800, 800, 175, 0, 450, 800)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(541, 960, 0, 0, 540, 960)] // the odd pixel goes to the right-hand bar
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_game_area_is_the_largest_centred_portrait_rectangle(int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        var screen = new Screen();
        screen.Resize(windowWidth, windowHeight);
        Assert.Equal(new Viewport(x, y, width, height), screen.Viewport);
    }

    [Fact]
    public void Another_design_surface_is_letterboxed_by_its_own_shape()
    {
        var screen = new Screen();
        screen.Resize(1000, 1000);
        // Set after the resize, so the viewport must be worked out anew: 1000 * 1440 / 3200 = 450
        // and (1000 - 450) / 2 = 275.
        screen.SetDesignSize(1440, 3200);
        Assert.Equal(new Viewport(275, 0, 450, 1000), screen.Viewport);
    }
}
