using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>Escape is the phone's back key: it ends the game at once, from the title's fade too, with the store flushed.</summary>
public sealed class BackKeyTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    [WindowFact]
    public void Escape_during_the_titles_fade_quits_at_once_and_keeps_what_was_started()
    {
        using var run = AtTheTitle(out var window);

        // "New game" on a fresh install starts the game and its two-second fade at once.
        Tools.Xdotool(shared.Display, "mousemove", "--window", window, "270", "690",
            "mousedown", "1", "sleep", "0.2", "mouseup", "1", "key", "Escape");

        Assert.Equal(0, run.WaitForExit());
        Assert.Contains("\"begin\": 1", File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")));
    }

    [WindowFact]
    public void Key_taps_shorter_than_a_frame_count_F11_goes_fullscreen_and_Escape_quits()
    {
        using var run = AtTheTitle(out var window);

        // Down and up back to back reach the window in one batch: a step that polled the keyboard would see neither.
        Tools.Xdotool(shared.Display, "keydown", "F11", "keyup", "F11");
        run.WaitForLine("Fullscreen on");
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", window, "keydown", "Escape", "keyup", "Escape");

        Assert.Equal(0, run.WaitForExit());
    }

    /// <summary>A fresh install's title, its window focused.</summary>
    private HostRun AtTheTitle(out string window)
    {
        var run = HostRun.Start(shared.Display, ["--window", "540x960", "--frames", "3600"]);
        run.WaitForLine("AdMob初期化");
        window = run.WindowId(shared.Display);
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", window);
        return run;
    }
}
