using TwoRooms.Engine.Persistence;

namespace TwoRooms.Game.Save;

/// <summary>
/// One flag per key, 0 or 1. Every write is flushed at once, so a crash loses at most the flag
/// being written.
/// </summary>
internal static class StoreFlags
{
    public static void Write(PreferenceStore store, string key, bool isSet)
    {
        store.SetInt(key, isSet ? 1 : 0);
        store.Save();
    }

    /// <summary>The lenient read: anything but 0 (or an absent key) counts as set.</summary>
    public static bool IsSet(PreferenceStore store, string key) => store.GetInt(key, 0) != 0;

    public static void Delete(PreferenceStore store, IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            store.DeleteKey(key);
        }

        store.Save();
    }
}
