/*
 * Checks the file sink of the log: lines reach the disk in order, and a path that cannot be
 * written costs one message on standard error while the log itself keeps working.
 */
using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Tests.Logging;

/// <summary>
/// Console.Error belongs to the whole process, so a test that swaps it must not run beside others
/// that may write to it.
/// </summary>
[CollectionDefinition(nameof(StandardErrorCapture), DisableParallelization = true)]
public sealed class StandardErrorCapture;

[Collection(nameof(StandardErrorCapture))]
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_are_appended_to_the_file_as_they_are_written()
    {
        var path = folder.File("logs/two-rooms.log");
        var log = new Log();
        log.AddSink(LogSinks.File(path));

        log.Info("AdMob初期化");
        log.Error("Interstitial Ad not load");

        // Read while the log is still in use, with no flush or close, so each line must already be
        // on disk.
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // Only line ends are compared, as other text comes first; an error carries its level, an
        // info line does not.
        Assert.EndsWith(" AdMob初期化", lines[0]);
        Assert.EndsWith(" [error] Interstitial Ad not load", lines[1]);
    }

    [Fact]
    public void An_unwritable_log_file_is_reported_once_and_logging_goes_on()
    {
        File.WriteAllText(folder.File("taken"), "a file where the log folder should be");
        var log = new Log();
        var standardError = new StringWriter();
        var original = Console.Error;
        Console.SetError(standardError);
        try
        {
            log.AddSink(LogSinks.File(folder.File("taken/two-rooms.log")));
            log.Info("one");
            log.Info("two");
        }
        finally
        {
            // Restored even when a check or the sink throws, or later tests would write into this
            // test's buffer.
            Console.SetError(original);
        }

        Assert.Equal(["one", "two"], log.Texts);
        var reported = Assert.Single(standardError.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("taken/two-rooms.log", reported);
    }
}
