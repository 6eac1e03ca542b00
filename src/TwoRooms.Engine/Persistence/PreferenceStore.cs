using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Persistence;

/// <summary>
/// The player's preference store: one integer per string key (case-sensitive, any text), absent
/// keys reading as the default. Changes live in memory until <see cref="Save"/> flushes the whole
/// store to its file; a store opened in memory only forgets them with the run.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> values;
    private readonly PreferenceFile? file;

    private PreferenceStore(Dictionary<string, int> values, PreferenceFile? file)
    {
        this.values = values;
        this.file = file;
    }

    public static PreferenceStore InMemory() => new(PreferenceFile.EmptyValues(), null);

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>. A missing file is an empty store; a
    /// damaged or unreadable one is moved aside (logged on <paramref name="log"/>) and the store
    /// starts empty.
    /// </summary>
    public static PreferenceStore Open(string filePath, Log log)
    {
        var file = new PreferenceFile(Path.GetFullPath(filePath), log);
        return new PreferenceStore(file.Read(), file);
    }

    /// <summary>The file the store flushes to, or null for an in-memory store.</summary>
    public string? FilePath => file?.Path;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Flushes every key to the file so that it survives a crash right after this returns.</summary>
    public void Save() => file?.Write(values);
}
