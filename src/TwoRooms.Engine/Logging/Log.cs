namespace TwoRooms.Engine.Logging;

public enum LogLevel
{
    Info,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

/// <summary>
/// The engine log: every line is kept (for tests and diagnostics) and handed to the sinks,
/// standard error and the log file in the data folder by default in the host. A line is always
/// one line: line breaks inside a text (an exception's message, say) become spaces.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> lines = [];
    private readonly List<Action<LogLine>> sinks = [];

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>The frame to stamp lines with; the runtime keeps it current.</summary>
    internal Func<long> FrameSource { get; set; } = () => 0;

    public void AddSink(Action<LogLine> sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>The texts of all lines so far, in order.</summary>
    public IEnumerable<string> Texts => lines.Select(l => l.Text);

    public void Clear() => lines.Clear();

    /// <summary>The text with each run of line breaks (and the spaces around them) made one space.</summary>
    public static string OneLine(string text) =>
        text.AsSpan().IndexOfAny('\r', '\n') < 0 ? text : string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, OneLine(text), FrameSource());
        lines.Add(line);
        foreach (var sink in sinks)
        {
            sink(line);
        }
    }
}
