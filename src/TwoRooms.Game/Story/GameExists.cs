using TwoRooms.Engine.Persistence;

namespace TwoRooms.Game.Story;

/// <summary>
/// The one key that says a game exists: 1 once a game was started or continued, gone on a fresh
/// install and after the return to the title. Its writes are not flushed by themselves; the next
/// progress write (or the orderly quit) takes them to the file.
/// </summary>
internal static class GameExists
{
    public const string Key = "begin";

    public static int Read(PreferenceStore store) => store.GetInt(Key, 0);

    public static void Mark(PreferenceStore store) => store.SetInt(Key, 1);
}
