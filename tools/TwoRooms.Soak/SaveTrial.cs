using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Soak;

/// <summary>
/// Damaged saves: each is opened as the game opens it, the room played a little on it, and a
/// new key saved. Clean means no fault in game code, the damaged file kept aside byte for byte,
/// and the store writing and reading again afterwards.
/// </summary>
public static class SaveTrial
{
    private const int Frames = 30;

    public static string? Run(int seed, string scene)
    {
        var random = new Random(seed);
        using var folder = new ScratchFolder();
        var path = folder.File(DataFolder.StoreFileName);
        SaveMutations.Write(path, random.Next(SaveMutations.Kinds), random);
        var original = File.Exists(path) ? File.ReadAllBytes(path) : null;

        var log = new Log();
        var store = PreferenceStore.Open(path, log);
        var host = GameContent.Host(store).Enter(scene).Step(Frames);
        if (host.Runtime.Faults.Count > 0)
        {
            return $"{host.Runtime.Faults.Count} faults in game code, first: {FirstError(log)}";
        }

        if (log.Lines.Any(l => l.Text.Length > Log.MaxLineLength + 40))
        {
            return "a log line longer than the log allows";
        }

        var aside = Directory.GetFileSystemEntries(folder.Path, DataFolder.StoreFileName + ".damaged-*");
        if (aside.Length > 1 || (aside.Length == 1 && original != null && !File.ReadAllBytes(aside[0]).SequenceEqual(original)))
        {
            return "the damaged file was not kept aside whole";
        }

        store.SetInt("soak", 1);
        store.Save();
        return PreferenceStore.Open(path, new Log()).GetInt("soak") == 1 ? null : "the store did not save after the damage";
    }

    /// <summary>The first error line after the store's own report of the damage.</summary>
    private static string FirstError(Log log) =>
        log.Lines.FirstOrDefault(l => l.Level == LogLevel.Error && !l.Text.StartsWith("Preference file", StringComparison.Ordinal)).Text ?? "";
}
