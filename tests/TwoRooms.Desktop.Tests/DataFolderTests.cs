/*
 * Starts the real host on prepared data folders and judges it by exit code, error lines and the
 * files left behind. One test runs two copies on the same folder, then kills the first and starts
 * another; the other puts an unusable file in a fresh folder. Runs without a display stop with
 * code 3 once the folder has been dealt with, so reaching the "no display" line proves that the
 * folder did not stop the start.
 */
using System.Diagnostics;
using TwoRooms.Desktop.Tests.Support;

namespace TwoRooms.Desktop.Tests;

/// <summary>What the host does with its data folder before it opens a window: one running copy, and only files it can sensibly read.</summary>
public sealed class DataFolderTests(SharedDisplay shared) : IClassFixture<SharedDisplay>
{
    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_touches_nothing_and_a_killed_first_never_blocks_the_next()
    {
        // The many frames keep this copy running while the second one tries the same folder.
        using var first = HostRun.Start(shared.Display, [.. SampleScene.Arguments, "--frames", "3600"]);
        first.WaitForLine("First frame after");
        // the log hears a line on standard error a moment before it reaches the file
        var log = Path.Combine(first.DataDir, "two-rooms.log");
        // Without this wait a late log write could change the file's size or time after the
        // snapshot, and the second copy would be blamed for it.
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllText(log).Contains("First frame after"), TimeSpan.FromSeconds(10)));
        var before = Snapshot(first.DataDir);

        using (var second = HostRun.Start(shared.Display, ["--data-dir", first.DataDir, .. SampleScene.Arguments, "--frames", "3"], quiet: true))
        {
            Assert.Equal(3, second.WaitForExit());
            // Exit code 3 also stands for a missing display, so only the line tells the two
            // refusals apart.
            var line = Assert.Single(second.ErrorLines);
            Assert.Equal($"TwoRooms.Desktop: the game is already running with the data folder {first.DataDir}", line);
        }

        Assert.Equal(before, Snapshot(first.DataDir));

        // A killed process gets no chance to clean up, so whatever marks the folder as in use must
        // not outlive it.
        first.KillHard();
        using var next = HostRun.Start(display: null, ["--data-dir", first.DataDir, "--frames", "3"], quiet: true);
        Assert.Equal(3, next.WaitForExit());
        Assert.StartsWith("TwoRooms.Desktop: no display", Assert.Single(next.ErrorLines));
    }

    /// <summary>
    /// The sizes are in bytes, each one above a power of two: 64 KiB, 1 MiB and 4 MiB. The last
    /// value says whether the file is renamed with a .damaged- suffix or only reported.
    /// </summary>
    [Theory]
    [InlineData("ads.json", "fifo", false)]
    [InlineData("prefs.json", "fifo", true)]
    [InlineData("settings.json", "fifo", true)]
    [InlineData("start-up.jitprofile", "fifo", false)]
    [InlineData("two-rooms.log", "fifo", false)]
    [InlineData("ads.json", "65537", false)]
    [InlineData("prefs.json", "1048577", true)]
    [InlineData("settings.json", "1048577", true)]
    [InlineData("start-up.jitprofile", "4194305", false)]
    public void A_file_of_the_data_folder_that_is_not_regular_or_too_large_gets_one_line_and_the_start_goes_on(string name, string kind, bool setAside)
    {
        var folder = Directory.CreateTempSubdirectory("tworooms-data-").FullName;
        try
        {
            var path = Path.Combine(folder, name);
            if (kind == "fifo")
            {
                // Opening a named pipe for reading normally blocks until someone writes, so a host
                // that simply opened it would hang.
                Process.Start("mkfifo", [path]).WaitForExit();
            }
            else
            {
                using var file = File.Create(path);
                // Sets the length without writing content; the file is closed at the end of this
                // block, before the host starts.
                file.SetLength(long.Parse(kind));
            }

            using var run = HostRun.Start(display: null, ["--data-dir", folder, "--frames", "3"], quiet: true);
            Assert.Equal(3, run.WaitForExit());
            Assert.StartsWith("TwoRooms.Desktop: no display", run.ErrorLines[^1]);
            // Exactly one error line may appear, and it has to name the file's full path.
            var line = Assert.Single(run.ErrorLines, l => l.StartsWith("[error] ", StringComparison.Ordinal));
            Assert.Contains(path, line);
            Assert.Equal(setAside, Directory.GetFileSystemEntries(folder, name + ".damaged-*").Length == 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every file's name, size and last write, to the tick.</summary>
    private static string[] Snapshot(string folder) =>
        [.. Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
            .Select(f => new FileInfo(f)).Select(f => $"{f.Name} {(f.Exists ? f.Length : -1)} {f.LastWriteTimeUtc.Ticks}")];
}
