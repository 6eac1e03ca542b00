using TwoRooms.Desktop.CommandLine;
using TwoRooms.Desktop.Windowing;

namespace TwoRooms.Desktop.Tests;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)] // fits: left alone
    [InlineData(720, 1280, 1280, 1024, 576, 1024)] // too tall: as tall as there is room, same shape
    [InlineData(720, 1280, 1280, 999, 561, 999)]
    [InlineData(1600, 900, 1280, 1024, 1280, 720)] // too wide
    [InlineData(4000, 4000, 1280, 1024, 1024, 1024)] // both
    public void A_window_too_large_for_the_free_area_shrinks_to_fit_keeping_its_shape(int width, int height, int freeWidth, int freeHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal(new WindowSize(fittedWidth, fittedHeight), WindowFit.Into(new WindowSize(width, height), freeWidth, freeHeight));
}
