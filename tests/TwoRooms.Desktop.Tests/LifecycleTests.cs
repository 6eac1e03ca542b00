/*
 * Drives a running host from outside with xdotool and judges it by its log lines and window
 * pixels. Each test starts its own game on the display shared by the class, waits for the first
 * frame before looking up the window, acts on it, and then quits the game expecting exit code 0.
 * Log lines serve as the synchronisation points, so the wording waited for here must match what
 * the host prints.
 */
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>The window's life as the desktop gives it: hidden and shown, fullscreen, being asked to quit.</summary>
public sealed class LifecycleTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    [WindowFact]
    public void Hiding_the_window_pauses_the_game_and_showing_it_resumes_while_focus_alone_changes_nothing()
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--frames", "3600"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        // Depth 0 limits the search to the root window, which can take the focus away from the
        // game.
        var root = Tools.Xdotool(shared.Display, "search", "--maxdepth", "0", "--name", "").Trim();

        // The half-second pauses give a wrongly triggered pause time to reach the log before its
        // absence is asserted.
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", root, "sleep", "0.5", "windowfocus", "--sync", window, "sleep", "0.5");
        Assert.DoesNotContain(run.ErrorLines, l => l.Contains("Sample: paused", StringComparison.Ordinal));

        Tools.Xdotool(shared.Display, "windowunmap", "--sync", window);
        run.WaitForLine("Sample: paused");
        Tools.Xdotool(shared.Display, "windowmap", "--sync", window);
        run.WaitForLine("Sample: resumed");

        Assert.Equal(0, run.Quit());
    }

    [WindowTheory]
    [InlineData("F11", true)]
    [InlineData("alt+Return", true)]
    [InlineData("F11 alt+Return", false)]
    public void F11_and_Alt_Enter_toggle_fullscreen_without_a_window_manager_and_the_game_fills_the_window_it_gets(string keys, bool fullscreen)
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", "540x960", "--frames", "3600"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", window);
        var presses = keys.Split(' ');
        for (var i = 0; i < presses.Length; i++)
        {
            Tools.Xdotool(shared.Display, "keydown", presses[i], "sleep", "0.1", "keyup", presses[i]);
            // Waiting after each press keeps the toggles in step: even indexes switch on, odd ones
            // off. "F11 alt+Return" therefore ends windowed, at 540x960 again.
            run.WaitForLine(i % 2 == 0 ? "Fullscreen on" : "Fullscreen off");
        }

        var screen = Tools.Xdotool(shared.Display, "getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
        var (width, height) = fullscreen ? (screen[0], screen[1]) : (540, 960);
        var wrong = WindowPixels.Settle(shared.Display, window, shot => SampleScene.MisdrawnIn(shot, width, height, GameArea.In(width, height)));
        Assert.Equal(0, run.Quit());
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }
}
