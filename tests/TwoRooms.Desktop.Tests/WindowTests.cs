using TwoRooms.Desktop.Tests.Support;
using static TwoRooms.Desktop.Tests.Support.SampleScene;

namespace TwoRooms.Desktop.Tests;

/// <summary>The real host in a real window: what it draws, read back from its screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(SharedDisplay shared)
{
    [WindowTheory]
    [InlineData(800, 800, 175, 0, 450, 800)] // wider than the game: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // taller: bars above and below
    public void The_game_is_letterboxed_and_the_sample_drawn_where_it_belongs(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        using var run = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--window", $"{windowWidth}x{windowHeight}", "--frames", "10", "--screenshot", "shot.png"]);
        Assert.Equal(0, run.WaitForExit());

        var shot = new PngPixels(Path.Combine(run.Folder, "shot.png"));
        Assert.Equal((windowWidth, windowHeight), (shot.Width, shot.Height));
        var area = new GameArea(x, y, width, height);
        var middle = (X: x + width / 2, Y: y + height / 2);
        var expected = new List<(string What, (int X, int Y) At, Rgb Colour)>
        {
            ("game area, left edge", (x + 2, middle.Y), BlueBackdrop),
            ("game area, right edge", (x + width - 3, middle.Y), BlueBackdrop),
            ("game area, top edge", (middle.X, y + 2), BlueBackdrop),
            ("game area, bottom edge", (middle.X, y + height - 3), BlueBackdrop),
            ("red square, through the frame's clear middle", area.ToWindow(RedSquareX, RedSquareY), RedSquare),
            ("red square, near its edge", area.ToWindow(RedSquareX - RedSquareHalf + 40, RedSquareY), RedSquare),
            ("beside the frame", area.ToWindow(RedSquareX - FrameHalf - 10, RedSquareY), BlueBackdrop),
        };
        if (x > 0)
        {
            expected.Add(("left bar", (x - 1, middle.Y), Bar));
            expected.Add(("right bar", (x + width, middle.Y), Bar));
        }

        if (y > 0)
        {
            expected.Add(("top bar", (middle.X, y - 1), Bar));
            expected.Add(("bottom bar", (middle.X, y + height), Bar));
        }

        var wrong = expected.Where(e => !shot[e.At.X, e.At.Y].IsNear(e.Colour))
            .Select(e => $"{e.What} at {e.At}: {shot[e.At.X, e.At.Y]}, expected {e.Colour}").ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.True(BrightPixelsInTextLine(shot, area) > 100, "the text line shows no text");
    }

    [WindowFact]
    public void A_player_s_run_is_quiet_its_log_goes_to_the_data_folder_and_its_last_frame_flushes_the_store()
    {
        // ALSA, on a machine without a sound card, has its own say unless it is silenced.
        using var run = HostRun.Start(shared.Display, ["--frames", "3"], new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "alsa" }, quiet: true);
        Assert.Equal(0, run.WaitForExit());

        Assert.Empty(run.ErrorLines);
        Assert.Empty(run.OutputLines);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), "the store was not written at the end of the run");
        Assert.Contains("First frame after", run.LogText);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_at_the_end_costs_one_line_not_the_run()
    {
        using var run = HostRun.Start(shared.Display, ["--frames", "3600", "--screenshot", "shots/last.png"]);
        run.WaitForLine("First frame after");
        var shots = Path.Combine(run.Folder, "shots");
        Directory.Delete(shots, recursive: true);
        File.WriteAllText(shots, "a file where the screenshot's folder was");

        Assert.Equal(0, run.Quit());
        var error = Assert.Single(run.ErrorLines, l => l.StartsWith("[error] ", StringComparison.Ordinal));
        Assert.Contains("The screenshot could not be written to shots/last.png", error);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), "the run did not end as a player's would");
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_runs_silent()
    {
        using var run = HostRun.Start(shared.Display, ["--frames", "5"], new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" });
        Assert.Equal(0, run.WaitForExit());

        Assert.Single(run.ErrorLines, l => l.StartsWith("no sound:", StringComparison.Ordinal));
        Assert.DoesNotContain(run.ErrorLines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    private static int BrightPixelsInTextLine(PngPixels shot, GameArea area)
    {
        var (left, top) = area.ToWindow(540 - TextHalfWidth, TextY - TextHalfHeight);
        var (right, bottom) = area.ToWindow(540 + TextHalfWidth, TextY + TextHalfHeight);
        var count = 0;
        for (var py = top; py < bottom; py++)
        {
            for (var px = left; px < right; px++)
            {
                var c = shot[px, py];
                count += c is { R: > 200, G: > 200, B: > 200 } ? 1 : 0;
            }
        }

        return count;
    }
}
