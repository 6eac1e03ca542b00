namespace TwoRooms.Engine.Persistence;

/// <summary>
/// The player's preference store: one integer per string key, absent keys reading as the
/// default. Changes live in memory until <see cref="Save"/> flushes them.
/// </summary>
public sealed class PreferenceStore
{
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);

    private PreferenceStore()
    {
    }

    public static PreferenceStore InMemory() => new();

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Save()
    {
    }
}
