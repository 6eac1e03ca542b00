using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.SampleScene;

namespace TwoRooms.Desktop.Tests;

/// <summary>Real pointer input through X: the press goes through the letterbox and the camera to the object under it.</summary>
[Collection(WindowCollection.Name)]
public sealed class InputTests(SharedDisplay shared)
{
    [WindowFact]
    public void A_click_after_a_resize_reaches_the_object_drawn_under_the_pointer()
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", "540x960", "--frames", "3600", "--screenshot", "shot.png"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);

        // 900×800 puts the game area at x 225..675, so the red square's centre moves from
        // (270, 680) to (450, 567); the old mapping would miss it there.
        Tools.Xdotool(shared.Display, "windowsize", "--sync", window, "900", "800");
        var area = new GameArea(225, 0, 450, 800);
        var (x, y) = area.ToWindow(RedSquareX, RedSquareY);
        Tools.Xdotool(shared.Display, "mousemove", "--window", window, x.ToString(), y.ToString(),
            "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        run.WaitForLine(TapLine);
        Assert.Equal(0, run.Quit());

        var shot = new PngPixels(Path.Combine(run.Folder, "shot.png"));
        Assert.Equal((900, 800), (shot.Width, shot.Height));
        Assert.Equal(SampleScene.Bar, shot[area.X - 1, 400]);
        Assert.True(shot[450, 700].IsNear(GreenBackdrop), $"the second view's backdrop is {shot[450, 700]}");
        var (yellowX, yellowY) = area.ToWindow(YellowSquareX, YellowSquareY);
        Assert.True(shot[yellowX, yellowY].IsNear(YellowSquare), $"the second view's square is {shot[yellowX, yellowY]}");
    }
}
