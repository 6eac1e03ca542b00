using System.Text.Json;

namespace TwoRooms.StoreCrashProbe;

/// <summary>
/// Kills the probe again and again at random moments on one data folder, and after each kill
/// checks that the store file parses and holds every key the probe had reported flushed.
/// </summary>
public sealed class KillSeries(string dataFolder, int seed)
{
    private readonly Random random = new(seed);
    private readonly SortedSet<int> reported = [];

    private string StoreFile => Path.Combine(dataFolder, "prefs.json");

    /// <summary>One kill; null when the file is whole, else what is wrong with it.</summary>
    /// <param name="secondCopy">Whether a second probe is started on the folder while the first runs: it must be refused and write nothing.</param>
    public async Task<string?> KillOnce(bool secondCopy = false)
    {
        var firstIndex = reported.Count == 0 ? 0 : reported.Max + 1;
        string? refusal = null;
        var (flushed, errors) = await ProbeRun.RunAndKill(dataFolder, firstIndex, TimeSpan.FromMilliseconds(random.Next(5, 81)), secondCopy ? SecondCopy : null);
        reported.UnionWith(flushed);
        if (errors != "")
        {
            return $"the probe wrote errors: {errors}";
        }

        if (refusal != null)
        {
            return refusal;
        }

        Dictionary<string, int> stored;
        try
        {
            stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(StoreFile))!;
        }
        catch (JsonException e)
        {
            return $"the store file does not parse: {e.Message}";
        }

        var lost = reported.Where(i => stored.GetValueOrDefault($"k{i}", -1) != i).ToList();
        if (lost.Count > 0)
        {
            return $"{lost.Count} flushed keys lost, first k{lost[0]}";
        }

        return Directory.GetFiles(dataFolder, "*.damaged-*").Length > 0 ? "the store was set aside as damaged" : null;

        async Task SecondCopy()
        {
            var (exitCode, output) = await ProbeRun.RunToEnd(dataFolder, -1_000_000);
            if (exitCode != 3 || output != "held\n")
            {
                refusal = $"a second copy on the held folder was not refused (exit {exitCode}, said \"{output.Trim()}\")";
            }
        }
    }
}
