using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Game.Tests;

/// <summary>A fresh folder for one test's store file, removed afterwards.</summary>
internal sealed class StoreFolder : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tworooms-store-").FullName;

    public string FilePath => Path.Combine(folder, "prefs.json");

    /// <summary>Opens the store as a new run would: only what reached the file is there.</summary>
    public PreferenceStore Open() => PreferenceStore.Open(FilePath, new Log());

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
