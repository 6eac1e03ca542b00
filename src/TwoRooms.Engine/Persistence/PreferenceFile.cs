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
    private static readonly JsonSerializerOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private static readonly JsonWriterOptions WriteOptions = new()
    {
        Indented = true,

        // Keys stay readable in the file: only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Set when a damaged file could not be moved aside: writing would destroy it, so nothing is written.</summary>
    private bool keepOffDisk;

    public string Path { get; } = path;

    private string TempPath => Path + ".tmp";

    public static SortedDictionary<string, int> EmptyValues() => new(StringComparer.Ordinal);

    public SortedDictionary<string, int> Read()
    {
        if (!File.Exists(Path))
        {
            return EmptyValues();
        }

        try
        {
            using var stream = File.OpenRead(Path);
            var read = JsonSerializer.Deserialize<Dictionary<string, int>>(stream, ReadOptions)
                ?? throw new JsonException("the file holds null instead of an object");
            var values = EmptyValues();
            foreach (var (key, value) in read)
            {
                values.Add(key, value);
            }

            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            MoveAside(e.Message);
            return EmptyValues();
        }
    }

    public void Write(SortedDictionary<string, int> values)
    {
        if (keepOffDisk)
        {
            return;
        }

        try
        {
            var bytes = Serialize(values);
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
            log.Error($"Could not save preferences to {Path}: {e.Message}");
        }
    }

    private static byte[] Serialize(SortedDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriteOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void MoveAside(string reason)
    {
        var aside = AsidePath();
        try
        {
            File.Move(Path, aside);
            log.Error($"Preference file {Path} is damaged ({reason}); moved it to {aside} and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOffDisk = true;
            log.Error($"Preference file {Path} is damaged ({reason}) and could not be moved aside ({e.Message}); started with empty preferences that will not be saved");
        }
    }

    /// <summary>The file name with a UTC timestamp, and a counter should that name be taken already.</summary>
    private string AsidePath()
    {
        var stamped = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var candidate = stamped;
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = $"{stamped}-{n}";
        }

        return candidate;
    }
}
