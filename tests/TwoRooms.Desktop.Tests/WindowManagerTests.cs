/*
 * Runs the host on a display with a window manager and compares the window's pixels with the
 * sample scene. Both tests start the host, wait for the log line that announces the outcome, then
 * look up the window and let the capture settle. These reads need a live window, so quitting comes
 * after them and the pixel assertions come last.
 */
using System.Text.RegularExpressions;
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>Under a window manager (openbox), which frames the window and grants fullscreen.</summary>
public sealed class WindowManagerTests(ManagedDisplay managed) : IClassFixture<ManagedDisplay>
{
    [WindowFact(needsWindowManager: true)]
    public void Fullscreen_granted_by_the_window_manager_shows_the_game_letterboxed_across_the_display()
    {
        using var run = HostRun.Start(managed.Display, [.. SampleScene.Arguments, "--fullscreen", "--frames", "3600"]);
        var line = run.WaitForLine("Fullscreen on");
        var window = run.WindowId(managed.Display);

        var screen = Tools.Xdotool(managed.Display, "getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        var wrong = WindowPixels.Settle(managed.Display, window, shot => SampleScene.MisdrawnIn(shot, screen[0], screen[1], GameArea.In(screen[0], screen[1])));
        Assert.Equal(0, run.Quit());
        Assert.DoesNotContain("borderless", line);
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [WindowFact(needsWindowManager: true)]
    public void A_start_window_taller_than_the_display_is_fitted_with_its_frame_and_keeps_its_shape()
    {
        using var run = HostRun.Start(managed.Display, [.. SampleScene.Arguments, "--window", "720x1280", "--frames", "3600"]);
        var line = run.WaitForLine("does not fit");
        // The fitted size is read from the log because it depends on how much height the frame
        // takes.
        var fitted = Regex.Match(line, @"it is (\d+)x(\d+) instead");
        var (width, height) = (int.Parse(fitted.Groups[1].Value), int.Parse(fitted.Groups[2].Value));
        var window = run.WindowId(managed.Display);

        var wrong = WindowPixels.Settle(managed.Display, window, shot => SampleScene.MisdrawnIn(shot, width, height, GameArea.In(width, height)));
        // Captured again for the window's position, which has to be read before the host quits.
        var placed = WindowPixels.Capture(managed.Display, window);
        Assert.Equal(0, run.Quit());
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.InRange(height, 900, 1023); // the frame's title bar takes some of the 1024 rows
        // Equals 1 for an exact 9:16 shape; the margin absorbs whole pixels, as 561x999 gives
        // about 0.998.
        Assert.InRange(width * 1280.0 / (height * 720.0), 0.99, 1.01);
        Assert.Single(run.ErrorLines, l => l.Contains("does not fit", StringComparison.Ordinal));
        // A top above zero leaves room for the title bar over the window's content.
        Assert.True(placed.Top > 0 && placed.Top + placed.Height <= 1024, $"the window spans rows {placed.Top} to {placed.Top + placed.Height} of 1024");
    }
}
