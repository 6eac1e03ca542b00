namespace TwoRooms.Engine.Logging;

/// <summary>Ready-made log sinks.</summary>
public static class LogSinks
{
    public static Action<LogLine> StandardError => line => Console.Error.WriteLine(Format(line));

    /// <summary>Appends every line to a file, flushed per line so a crash keeps what came before.</summary>
    public static Action<LogLine> File(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        return line => writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {Format(line)}");
    }

    public static string Format(LogLine line) =>
        line.Level == LogLevel.Error ? $"[error] {line.Text}" : line.Text;
}
