using TwoRooms.Engine.Persistence;

namespace TwoRooms.Engine.Logging;

/// <summary>Ready-made log sinks.</summary>
public static class LogSinks
{
    public static Action<LogLine> StandardError => line => Console.Error.WriteLine(Format(line));

    /// <summary>Hands on only the error lines: a player's terminal hears of what went wrong, not of every step.</summary>
    public static Action<LogLine> ErrorsOnly(Action<LogLine> sink) => line =>
    {
        if (line.Level == LogLevel.Error)
        {
            sink(line);
        }
    };

    /// <summary>
    /// Appends every line to a file, flushed per line so a crash keeps what came before. A file that
    /// cannot be opened or written, or a FIFO or device at its path (whose open would wait for a
    /// reader), is reported once on standard error and then left alone; the log itself goes on.
    /// </summary>
    public static Action<LogLine> File(string path)
    {
        StreamWriter? writer;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (RegularFile.IsSpecial(path))
            {
                throw new IOException("it is not a regular file");
            }

            writer = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] Cannot write the log file {path}: {e.Message}");
            return _ => { };
        }

        return line =>
        {
            try
            {
                writer?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {Format(line)}");
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"[error] Stopped writing the log file {path}: {e.Message}");
                writer = null;
            }
        };
    }

    public static string Format(LogLine line) =>
        line.Level == LogLevel.Error ? $"[error] {line.Text}" : line.Text;
}
