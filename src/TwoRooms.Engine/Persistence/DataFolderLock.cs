namespace TwoRooms.Engine.Persistence;

/// <summary>
/// Holds a data folder for one running copy of the game, so that two copies never write their own
/// stale store over each other's. The hold is an exclusive lock on <see cref="FileName"/> in the
/// folder (FileShare.None: flock on Linux and macOS, a share lock on Windows), which the operating
/// system drops with the process however it ends: the file's presence means nothing, so a killed
/// game never blocks the next start. A folder where the file cannot even be made (read-only, say)
/// is not held, since no copy can write there either.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "two-rooms.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>The hold on <paramref name="folder"/>, or null when another running copy has it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        try
        {
            // Read access: taking the lock writes nothing, and works where the file may not be written.
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();

    /// <summary>A sharing violation on Windows; the lock call's "would block" on Linux and macOS.</summary>
    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
