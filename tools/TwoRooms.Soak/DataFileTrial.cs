using System.Diagnostics;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Game.Ads;

namespace TwoRooms.Soak;

/// <summary>
/// What stands at the name of a file the game reads from its data folder when it is not a small
/// regular file: a FIFO, a directory, a link to an endless device, a file far past any sensible
/// size. Clean means the read ends at once (well within <see cref="Patience"/>), with one error line
/// and the defaults, and the store writing and reading again afterwards.
/// </summary>
public static class DataFileTrial
{
    public static readonly string[] Files = [DataFolder.StoreFileName, DataFolder.SettingsFileName, AdUnitConfig.FileName, DataFolder.StoreFileName + ".tmp"];

    public static readonly string[] Kinds = ["fifo", "directory", "endless device", "oversized"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static string? Run(string file, string kind)
    {
        using var folder = new ScratchFolder();
        var path = folder.File(file);
        Make(path, kind);
        var read = Task.Run(() => Read(folder.Path, file));
        return read.Wait(Patience) ? read.Result : $"{file} as {kind}: the read did not end in {Patience.TotalSeconds} s";
    }

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                using (var stream = File.Create(path))
                {
                    stream.SetLength(1L << 30); // sparse: a gigabyte that takes no disk
                }

                break;
        }
    }

    private static string? Read(string folder, string file)
    {
        var log = new Log();
        if (file == AdUnitConfig.FileName)
        {
            var units = AdUnitConfig.Read(folder, log, _ => null);
            return units != AdUnitIds.TestUnits ? "the test units were not kept"
                : log.Lines.Count(l => l.Level == LogLevel.Error) == 1 ? null : $"{log.Lines.Count} lines, not one";
        }

        var storeFile = Path.Combine(folder, file.EndsWith(".tmp", StringComparison.Ordinal) ? DataFolder.StoreFileName : file);
        var store = PreferenceStore.Open(storeFile, log);
        store.SetInt("soak", 1);
        store.Save();
        if (PreferenceStore.Open(storeFile, new Log()).GetInt("soak") != 1)
        {
            return "the store did not save afterwards";
        }

        var expected = file.EndsWith(".tmp", StringComparison.Ordinal) ? 0 : 1;
        return log.Lines.Count(l => l.Level == LogLevel.Error) == expected ? null : $"{log.Lines.Count} lines, not {expected}";
    }
}
