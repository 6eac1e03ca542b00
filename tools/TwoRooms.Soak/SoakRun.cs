using System.Globalization;
using TwoRooms.StoreCrashProbe;

namespace TwoRooms.Soak;

/// <summary>
/// The soak trials over the built game: kills of a store writer, a second copy started on the
/// folder it holds, damaged saves, files of the data folder that are not small regular files,
/// damaged scene files, damaged packed pictures, and random play over every scene with and
/// without the developer keys.
/// </summary>
public static class SoakRun
{
    public static async Task<List<TrialResult>> All(int seed, SoakSizes sizes)
    {
        return
        [
            await Kills(seed, sizes.Kills), await Copies(seed, sizes.Copies), Saves(seed, sizes.Saves), DataFiles(),
            Scenes(seed, sizes.Scenes), Packed(seed, sizes.Packed), Monkey(seed, sizes.Events),
        ];
    }

    public static Task<TrialResult> Kills(int seed, int count) => KillTrial("store kills", seed, count, secondCopy: false);

    /// <summary>Each time, while the writer runs, a second copy on its folder must be refused; killed, the writer must never block the next.</summary>
    public static Task<TrialResult> Copies(int seed, int count) => KillTrial("two copies, one folder", seed, count, secondCopy: true);

    /// <summary>Every kind of thing at every name, once each.</summary>
    public static TrialResult DataFiles()
    {
        var result = new TrialResult("odd data folder files");
        foreach (var file in DataFileTrial.Files)
        {
            foreach (var kind in DataFileTrial.Kinds)
            {
                result.Case(0, () => DataFileTrial.Run(file, kind));
            }
        }

        return result;
    }

    public static TrialResult Packed(int seed, int count)
    {
        var result = new TrialResult("damaged packed pictures");
        var trial = new PackedTrial();
        for (var i = 0; i < count; i++)
        {
            var caseSeed = CaseSeeds.For(seed, i);
            result.Case(caseSeed, () => trial.Run(caseSeed));
        }

        return result;
    }

    private static async Task<TrialResult> KillTrial(string name, int seed, int count, bool secondCopy)
    {
        var result = new TrialResult(name);
        using var folder = new ScratchFolder();
        var series = new KillSeries(folder.Path, seed);
        for (var i = 0; i < count; i++)
        {
            var fault = await series.KillOnce(secondCopy);
            result.Case(seed, () => fault);
        }

        return result;
    }

    public static TrialResult Saves(int seed, int count)
    {
        var result = new TrialResult("damaged saves");
        var rooms = PlayableScenes();
        for (var i = 0; i < count; i++)
        {
            var caseSeed = CaseSeeds.For(seed, i);
            result.Case(caseSeed, () => SaveTrial.Run(caseSeed, rooms[i % rooms.Length]));
        }

        return result;
    }

    public static TrialResult Scenes(int seed, int count)
    {
        var result = new TrialResult("damaged scene files");
        using var trial = new SceneTrial();
        for (var i = 0; i < count; i++)
        {
            var caseSeed = CaseSeeds.For(seed, i);
            result.Case(caseSeed, () => trial.Run(caseSeed));
        }

        return result;
    }

    /// <summary>The events are shared out over every scene, each played with and without the developer keys.</summary>
    public static TrialResult Monkey(int seed, int events)
    {
        var result = new TrialResult("random play");
        var runs = GameContent.Scenes().SelectMany(scene => new[] { (scene, false), (scene, true) }).ToList();
        for (var i = 0; i < runs.Count; i++)
        {
            using var monkey = new MonkeyTrial(runs[i].scene, runs[i].Item2, CaseSeeds.For(seed, i), result);
            monkey.Run(events / runs.Count);
        }

        return result;
    }

    public static string Table(IEnumerable<TrialResult> results)
    {
        var lines = new List<string> { $"{"trial",-24} {"tried",9} {"clean",9} {"faults",7}" };
        var faults = new List<string>();
        foreach (var r in results)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{r.Name,-24} {r.Tried,9} {r.HandledCleanly,9} {r.Faults.Count,7}"));
            faults.AddRange(r.Faults.Take(20).Select(f => $"  {r.Name} seed {f.Seed}: {f.What}"));
        }

        return string.Join('\n', lines.Concat(faults)) + "\n";
    }

    /// <summary>The scenes a save is played in: the rooms, where the saved progress is read.</summary>
    private static string[] PlayableScenes()
    {
        var scenes = GameContent.Scenes();
        string[] rooms = [.. scenes.Where(s => s.StartsWith("Room", StringComparison.Ordinal) || s == "TestRoom")];
        return rooms.Length > 0 ? rooms : scenes;
    }
}
