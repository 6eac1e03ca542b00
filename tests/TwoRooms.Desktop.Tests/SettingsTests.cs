/*
 * Checks the settings file through whole runs of the game: what one run saves, a later one must
 * restore, and unusable contents must give the defaults. Each run has a folder whose data
 * subfolder holds settings.json and prefs.json, and tests either seed it beforehand or copy it
 * from an earlier run with Again. Window sizes are read from the screenshot the game writes, so
 * the run must have ended before Size is called.
 */
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>The player's settings file beside the progress: kept across runs, set aside when damaged.</summary>
public sealed class SettingsTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    [WindowFact]
    public void Fullscreen_and_the_window_size_chosen_by_the_player_come_back_at_the_next_start()
    {
        string again;
        using (var first = HostRun.Start(shared.Display, ["--frames", "36000"]))
        {
            first.WaitForLine("First frame after");
            var window = first.WindowId(shared.Display);
            // The resize comes before fullscreen, with half a second for the game to take it in,
            // so that 600x800 is the windowed size to remember.
            Tools.Xdotool(shared.Display, "windowsize", "--sync", window, "600", "800", "sleep", "0.5", "windowfocus", "--sync", window, "keydown", "F11", "sleep", "0.1", "keyup", "F11");
            first.WaitForLine("Fullscreen on");
            Assert.Equal(0, first.Quit());
            // Copied after the game has quit, so that settings written on the way out are
            // included, and before the run is disposed.
            again = Again(first);
        }

        using var second = HostRun.Start(shared.Display, ["--frames", "36000", "--screenshot", "shot.png"], folder: again);
        // No key has been pressed in this run yet, so fullscreen can only come from the saved
        // settings.
        second.WaitForLine("Fullscreen on");
        second.WaitForLine("First frame after");
        Tools.Xdotool(shared.Display, "windowfocus", "--sync", second.WindowId(shared.Display), "keydown", "F11", "sleep", "0.1", "keyup", "F11");
        // Leaving fullscreen must lead back to the size of the first run, not to the default
        // 540x960.
        second.WaitForLine("Fullscreen off: 600x800");
        Assert.Equal(0, second.Quit());
        Assert.Equal((600, 800), Size(second));
        Assert.Contains("\"fullscreen\": 0", File.ReadAllText(Path.Combine(second.DataDir, "settings.json")));
    }

    [WindowFact]
    public void A_damaged_settings_file_is_set_aside_and_the_defaults_used_without_touching_the_progress()
    {
        // The JSON breaks off in the middle of "true", as a file cut short would.
        var folder = HelpWindowTests.WithSettings("{ \"fullscreen\": tru");
        File.WriteAllText(Path.Combine(folder, "data", "prefs.json"), "{\n  \"begin\": 1\n}\n");
        using var run = HostRun.Start(shared.Display, ["--frames", "30", "--screenshot", "shot.png"], folder: folder);
        Assert.Equal(0, run.WaitForExit());

        Assert.Single(run.ErrorLines, l => l.Contains("settings.json is damaged", StringComparison.Ordinal));
        // The damaged file must survive under a new name, exactly once, so its contents are not
        // lost.
        Assert.Single(Directory.GetFiles(run.DataDir, "settings.json.damaged-*"));
        Assert.Equal((540, 960), Size(run));
        Assert.Contains("\"begin\": 1", File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")));
    }

    [WindowTheory]
    [InlineData(1, 1)]
    [InlineData(50000, 50000)]
    public void An_absurd_saved_window_size_gives_the_default_window(int width, int height)
    {
        // Both values are valid JSON numbers, so this tests the size limits and not the handling
        // of damaged files.
        var folder = HelpWindowTests.WithSettings($"{{ \"windowWidth\": {width}, \"windowHeight\": {height} }}");
        using var run = HostRun.Start(shared.Display, ["--frames", "30", "--screenshot", "shot.png"], folder: folder);
        Assert.Equal(0, run.WaitForExit());

        Assert.Equal((540, 960), Size(run));
    }

    private static (int, int) Size(HostRun run)
    {
        var shot = new PngPixels(Path.Combine(run.Folder, "shot.png"));
        return (shot.Width, shot.Height);
    }

    /// <summary>A new run folder holding a copy of an earlier run's data folder, as the same player starting again.</summary>
    private static string Again(HostRun earlier)
    {
        var folder = Directory.CreateTempSubdirectory("tworooms-host-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Only files directly in the data folder are copied, not subfolders.
        foreach (var file in Directory.GetFiles(earlier.DataDir))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        return folder;
    }
}
