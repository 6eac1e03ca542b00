/*
 * Starts the host on a shared 1280x1024 display and checks what a user would meet: window pixels,
 * saved screenshot, log streams, stored data, icon and window class. Tests that inspect the window
 * give it a generous frame count, wait for a log line, read the window while it lives and then
 * quit it. The others set a small frame count and wait for the run to end by itself. Files written
 * at the end of a run are read after the exit.
 */
using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.SampleScene;

namespace TwoRooms.Desktop.Tests;

/// <summary>The real host in a real window: what it draws, read back from its screenshot.</summary>
public sealed class WindowTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    /// <summary>
    /// The game keeps 9:16: 800 rows give 800 * 9 / 16 = 450 columns and leave (800 - 450) / 2 =
    /// 175 on either side. At 540 columns it takes 960 rows, leaving 20 above and below.
    /// </summary>
    [WindowTheory]
    [InlineData(800, 800, 175, 0, 450, 800)] // wider than the game: bars left and right
    [InlineData(540, 1000, 0, 20, 540, 960)] // taller: bars above and below
    public void The_game_is_letterboxed_and_the_sample_drawn_where_it_belongs(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", $"{windowWidth}x{windowHeight}", "--frames", "3600", "--screenshot", "shot.png"]);
        run.WaitForLine("First frame after");
        var area = new GameArea(x, y, width, height);
        // Rechecks captures until the picture matches, since the first frame's log line does not
        // prove that the display already shows it.
        var shown = WindowPixels.Settle(shared.Display, run.WindowId(shared.Display), shot => MisdrawnIn(shot, windowWidth, windowHeight, area));
        Assert.Equal(0, run.Quit());

        Assert.True(shown.Count == 0, $"the window:\n{string.Join('\n', shown)}");
        // The screenshot is held to the same expectation as the window, bars included, and its
        // relative path lands in the run's own folder.
        var saved = MisdrawnIn(new PngPixels(Path.Combine(run.Folder, "shot.png")), windowWidth, windowHeight, area);
        Assert.True(saved.Count == 0, $"the screenshot:\n{string.Join('\n', saved)}");
    }

    [WindowFact]
    public void A_start_window_larger_than_the_display_is_fitted_into_it_keeping_its_shape()
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", "720x1280", "--frames", "3600"]);
        var line = run.WaitForLine("does not fit");
        // Height is the limit: 1024 / 1280 = 0.8, and 720 * 0.8 = 576. The shape stays 9:16, so
        // the game fills the window without bars.
        var wrong = WindowPixels.Settle(shared.Display, run.WindowId(shared.Display), shot => MisdrawnIn(shot, 576, 1024, GameArea.In(576, 1024)));
        Assert.Equal(0, run.Quit());

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.EndsWith("Window 720x1280 does not fit the display's free area of 1280x1024 with its frame; it is 576x1024 instead.", line);
        Assert.Single(run.ErrorLines, l => l.Contains("does not fit", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_player_s_run_is_quiet_its_log_goes_to_the_data_folder_and_its_last_frame_flushes_the_store()
    {
        // ALSA, on a machine without a sound card, has its own say unless it is silenced.
        using var run = HostRun.Start(shared.Display, ["--frames", "3"], new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "alsa" }, quiet: true);
        // Three frames end the run without a quit request, so the store has to be flushed by the
        // normal end of the run.
        Assert.Equal(0, run.WaitForExit());

        Assert.Empty(run.ErrorLines);
        Assert.Empty(run.OutputLines);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), "the store was not written at the end of the run");
        // The same message that other tests read from the host's output is found in the log file
        // here, while both streams stay empty.
        Assert.Contains("First frame after", run.LogText);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_at_the_end_costs_one_line_not_the_run()
    {
        using var run = HostRun.Start(shared.Display, ["--frames", "3600", "--screenshot", "shots/last.png"]);
        // By the first frame the host has created the folder; deleting it sooner would throw here
        // or let the host create it afterwards.
        run.WaitForLine("First frame after");
        var shots = Path.Combine(run.Folder, "shots");
        Directory.Delete(shots, recursive: true);
        // A plain file under the folder's name keeps the host from simply recreating the folder
        // when it saves.
        File.WriteAllText(shots, "a file where the screenshot's folder was");

        Assert.Equal(0, run.Quit());
        var error = Assert.Single(run.ErrorLines, l => l.StartsWith("[error] ", StringComparison.Ordinal));
        Assert.Contains("The screenshot could not be written to shots/last.png", error);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), "the run did not end as a player's would");
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silent()
    {
        // Naming a driver that OpenAL Soft does not have leaves it without an output device,
        // whatever hardware the machine has.
        using var run = HostRun.Start(shared.Display, ["--frames", "5"], new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" });
        Assert.Equal(0, run.WaitForExit());

        Assert.Single(run.ErrorLines, l => l.StartsWith("no sound:", StringComparison.Ordinal));
        // Stack trace lines start with "at ", so this proves the failure is reported as a message
        // and not as an exception dump.
        Assert.DoesNotContain(run.ErrorLines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_window_carries_the_game_s_icon_and_the_class_its_desktop_entry_names()
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--frames", "3600"]);
        run.WaitForLine("First frame after");
        var window = run.WindowId(shared.Display);
        var windowClass = Tools.Xprop(shared.Display, "-id", window, "WM_CLASS");
        // The format makes xprop print the whole property as unsigned numbers after an equals
        // sign: width, height, then one number per pixel.
        var icon = Tools.Xprop(shared.Display, "-id", window, "-notype", "-f", "_NET_WM_ICON", "32c", " = $0+", "_NET_WM_ICON").Split('=')[1]
            .Split(',').Select(value => uint.Parse(value.Trim())).ToArray();
        Assert.Equal(0, run.Quit());

        Assert.Contains("\"two-rooms\", \"two-rooms\"", windowClass);
        var drawn = Rgba.Read(Path.Combine(HostRun.ContentFolder, "icon", "two-rooms-128.png"));
        Assert.Equal([(uint)drawn.Width, (uint)drawn.Height], icon[..2]);
        // Pixels follow the two size values row by row: in a picture 128 wide, i = 130 is column 2
        // of row 1 and sits at icon[132]. Channels may differ by 2, and colour is ignored where
        // the drawn pixel is fully transparent.
        var wrong = Enumerable.Range(0, drawn.Width * drawn.Height)
            .Where(i => !Near(icon[2 + i], drawn[i % drawn.Width, i / drawn.Width]))
            .Select(i => $"({i % drawn.Width}, {i / drawn.Width}): window {icon[2 + i]:X8}, drawn {drawn[i % drawn.Width, i / drawn.Width]}").ToList();
        Assert.True(wrong.Count == 0, $"{wrong.Count} icon pixels differ, first {string.Join("; ", wrong.Take(5))}");
    }

    /// <summary>An X icon pixel (alpha, red, green, blue from the top byte down) against straight RGBA.</summary>
    private static bool Near(uint argb, (byte R, byte G, byte B, byte A) drawn) =>
        Math.Abs((int)(argb >> 24) - drawn.A) <= 2 && (drawn.A == 0 || (
            Math.Abs((int)((argb >> 16) & 0xFF) - drawn.R) <= 2 && Math.Abs((int)((argb >> 8) & 0xFF) - drawn.G) <= 2 && Math.Abs((int)(argb & 0xFF) - drawn.B) <= 2));
}
