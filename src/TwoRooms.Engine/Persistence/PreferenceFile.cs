using System.Text.Encodings.Web;
using System.Text.Json;
using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Persistence;

/// <summary>
/// The store's file: one JSON object of key to integer, keys in ordinal order, indented so a
/// person can read it. A write goes to a temporary file in the same folder, which is synced and
/// then renamed over the old file, and the folder is synced, so a crash at any moment leaves either
/// the old or the new file whole.
/// </summary>
internal sealed class PreferenceFile(string path, Log log)
{
    /// <summary>
    /// The largest store file read: the game's keys fill a few kilobytes, so anything near this is
    /// damage (or not the store), and it is set aside unread rather than held in memory.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,

        // Keys stay readable in the file: only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Set when a damaged file could not be moved aside: writing would destroy it, so nothing is written.</summary>
    private bool keepOffDisk;

    private bool writeFailureReported;

    public string Path { get; } = path;

    private string TempPath => Path + ".tmp";

    public static Dictionary<string, int> EmptyValues() => new(StringComparer.Ordinal);

    /// <summary>
    /// The values of the file. A missing file is an empty store; anything at the path that is not a
    /// readable store file (a damaged file, a directory, a FIFO or device, a file past <see cref="MaxBytes"/>)
    /// is set aside and the store starts empty.
    /// Either way a temporary file left by a write that crashed before its rename is the last
    /// complete write, and is taken when it is newer than what stands at the path.
    /// </summary>
    public Dictionary<string, int> Read()
    {
        var exists = File.Exists(Path) || Directory.Exists(Path);
        string? problem = null;
        if (exists && TryParse(Path, out var values, out problem))
        {
            return values;
        }

        var recovered = RecoverTemp(newerThan: exists ? LastWrite(Path) : DateTime.MinValue);
        if (problem != null)
        {
            MoveAside(problem);
        }

        return recovered ?? EmptyValues();
    }

    private Dictionary<string, int>? RecoverTemp(DateTime newerThan)
    {
        if (!File.Exists(TempPath) || LastWrite(TempPath) <= newerThan || !TryParse(TempPath, out var values, out _))
        {
            return null;
        }

        log.Info($"Recovered preferences from {TempPath}, the last complete write");
        return values;
    }

    private static DateTime LastWrite(string path) =>
        Directory.Exists(path) ? Directory.GetLastWriteTimeUtc(path) : File.GetLastWriteTimeUtc(path);

    private static bool TryParse(string path, out Dictionary<string, int> values, out string? problem)
    {
        values = EmptyValues();
        problem = null;
        try
        {
            values = ParseValues(RegularFile.Read(path, MaxBytes));
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // A key that is not UTF-8 surfaces as an InvalidOperationException when it is read.
            problem = e.Message;
            return false;
        }
    }

    /// <summary>
    /// One object of key to 32-bit integer and nothing else, each key once. Read token by token: the
    /// store is opened before the window, and the reflection serializer's first use costs tens of
    /// milliseconds there.
    /// </summary>
    private static Dictionary<string, int> ParseValues(ReadOnlySpan<byte> json)
    {
        var values = EmptyValues();
        var reader = new Utf8JsonReader(json.StartsWith(Utf8Bom) ? json[Utf8Bom.Length..] : json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the file does not hold an object");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            {
                throw new JsonException($"the value of \"{key}\" is not a whole number of 32 bits");
            }

            if (!values.TryAdd(key, value))
            {
                throw new JsonException($"the key \"{key}\" appears twice");
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("the file holds more than one object");
        }

        return values;
    }

    public void Write(Dictionary<string, int> values)
    {
        if (keepOffDisk)
        {
            return;
        }

        try
        {
            var bytes = Serialize(values);

            // Whatever stands at the temporary path goes first: a FIFO there would block the write,
            // a directory refuse it (that one is kept aside, as a damaged store is).
            if (Directory.Exists(TempPath))
            {
                Directory.Move(TempPath, AsidePath(TempPath));
            }

            File.Delete(TempPath);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, Path, overwrite: true);
            FolderSync.Flush(System.IO.Path.GetDirectoryName(Path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once per run: a folder that cannot be written stays so, and every step flushes.
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                log.Error($"Could not save preferences to {Path}: {e.Message} (progress is kept for this run only; further failures are not repeated)");
            }
        }
    }

    private static byte[] Serialize(Dictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            var keys = values.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            foreach (var key in keys)
            {
                writer.WriteNumber(key, values[key]);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void MoveAside(string reason)
    {
        var aside = AsidePath(Path);
        try
        {
            if (Directory.Exists(Path))
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside);
            }

            log.Error($"Preference file {Path} is damaged ({reason}); moved it to {aside} and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOffDisk = true;
            log.Error($"Preference file {Path} is damaged ({reason}) and could not be moved aside ({e.Message}); started with empty preferences that will not be saved");
        }
    }

    /// <summary>The file name with a UTC timestamp, and a counter should that name be taken already.</summary>
    private static string AsidePath(string path)
    {
        var stamped = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var candidate = stamped;
        for (var n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = $"{stamped}-{n}";
        }

        return candidate;
    }
}
