namespace TwoRooms.Engine.Logging;

public enum LogLevel
{
    Info,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

/// <summary>
/// The engine log: recent lines are kept (for tests and diagnostics) and every line is handed to
/// the sinks, standard error and the log file in the data folder by default in the host. A line
/// quoting damaged input (a huge key, a long path) is cut, so no input can flood the log.
/// </summary>
public sealed class Log
{
    /// <summary>The longest line kept or written; what is beyond it is counted, not quoted.</summary>
    public const int MaxLineLength = 500;

    /// <summary>How many lines <see cref="Lines"/> keeps; older ones are dropped, the sinks still saw them.</summary>
    public const int MaxKeptLines = 10_000;

    private readonly List<LogLine> lines = [];
    private readonly List<Action<LogLine>> sinks = [];

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>The frame to stamp lines with; the runtime keeps it current.</summary>
    internal Func<long> FrameSource { get; set; } = () => 0;

    public void AddSink(Action<LogLine> sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>The texts of the kept lines, in order.</summary>
    public IEnumerable<string> Texts => lines.Select(l => l.Text);

    public void Clear() => lines.Clear();

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, Shorten(text), FrameSource());
        if (lines.Count == MaxKeptLines)
        {
            lines.RemoveRange(0, MaxKeptLines / 10);
        }

        lines.Add(line);
        foreach (var sink in sinks)
        {
            sink(line);
        }
    }

    /// <summary>One line of at most <see cref="MaxLineLength"/> characters, whatever the message quotes.</summary>
    private static string Shorten(string text)
    {
        text = text.ReplaceLineEndings(" ");
        return text.Length <= MaxLineLength ? text : $"{text[..MaxLineLength]}… ({text.Length - MaxLineLength} more characters)";
    }
}
