/*
 * Checks that the log stays bounded in line length and in number of kept lines, whatever is
 * written to it.
 */
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Engine.Tests.Logging;

public sealed class LogBoundsTests
{
    [Fact]
    public void A_damaged_save_with_a_huge_key_gives_one_short_log_line()
    {
        using var folder = new TempFolder();
        var store = folder.File(DataFolder.StoreFileName);
        // The value has the wrong type, so opening the store fails on an entry whose key is ten
        // million characters long; an uncut message quoting it would be as long.
        File.WriteAllText(store, "{\"" + new string('k', 10_000_000) + "\": \"not a number\"}");
        var log = new Log();
        var written = new List<string>();
        log.AddSink(line => written.Add(line.Text));

        PreferenceStore.Open(store, log);

        var line = Assert.Single(written);
        Assert.InRange(line.Length, 1, Log.MaxLineLength + 40);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void The_log_keeps_recent_lines_only_while_every_line_reaches_the_sinks()
    {
        var log = new Log();
        var written = 0;
        log.AddSink(_ => written++);

        for (var i = 0; i < Log.MaxKeptLines * 3; i++)
        {
            log.Error($"line {i}");
        }

        Assert.Equal(Log.MaxKeptLines * 3, written);
        // Only the upper bound is fixed, so the log may drop old lines in batches. The next check
        // makes sure the newest line, numbered three times the limit less one, is still there.
        Assert.InRange(log.Lines.Count, 1, Log.MaxKeptLines);
        Assert.Equal($"line {Log.MaxKeptLines * 3 - 1}", log.Lines[^1].Text);
    }
}
