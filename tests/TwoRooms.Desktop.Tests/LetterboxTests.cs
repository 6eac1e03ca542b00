/*
 * Pins Letterbox.Fit to exact viewports for windows of the 9:16 portrait shape, wider ones, taller
 * ones and a single pixel.
 */
using TwoRooms.Desktop.Windowing;
using TwoRooms.Engine;

namespace TwoRooms.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920x1080 the width is 1080 * 9 / 16 = 607.5, expected as 608, which leaves (1920 - 608)
    /// / 2 = 656 on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(800, 800, 175, 0, 450, 800)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(541, 960, 0, 0, 540, 960)] // the odd pixel goes to the right-hand bar
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_game_area_is_the_largest_centred_portrait_rectangle(int windowWidth, int windowHeight, float x, float y, float width, float height) =>
        Assert.Equal(new Viewport(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
}
