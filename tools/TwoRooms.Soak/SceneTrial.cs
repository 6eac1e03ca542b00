using System.Text.RegularExpressions;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Story;

namespace TwoRooms.Soak;

/// <summary>
/// Damaged scene and template files: each is checked as --validate checks the content, then loaded
/// (every scene that names a damaged template) and played for a second. Clean means the load
/// either fails with one "file:line: path: field:" message or plays without an exception escaping
/// and without any error line repeated frame after frame, and that what the check passed plays
/// without a single error line: a damage that would fail in play is caught before it.
/// </summary>
public sealed partial class SceneTrial : IDisposable
{
    private const int Frames = 60;

    private readonly ScratchFolder copy = new();
    private readonly string[] files;

    public SceneTrial()
    {
        foreach (var folder in (string[])["scenes", "templates"])
        {
            Directory.CreateDirectory(Path.Combine(copy.Path, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(GameContent.Folder, folder), "*.yaml"))
            {
                File.Copy(file, Path.Combine(copy.Path, folder, Path.GetFileName(file)));
            }
        }

        files = [.. Directory.GetFiles(copy.Path, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
    }

    public string? Run(int seed)
    {
        var random = new Random(seed);
        var file = files[random.Next(files.Length)];
        var original = File.ReadAllText(file);
        File.WriteAllText(file, TextMutations.Mutate(original, random));
        try
        {
            var passed = Validator().Validate().IsOk;
            return ScenesUsing(file).Select(scene => Play(scene, passed)).FirstOrDefault(fault => fault != null);
        }
        finally
        {
            File.WriteAllText(file, original);
        }
    }

    public void Dispose() => copy.Dispose();

    /// <summary>The scene itself, or for a template every scene that names it (and the first scene when none does, as templates name templates).</summary>
    private IEnumerable<string> ScenesUsing(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (Path.GetFileName(Path.GetDirectoryName(file)) == "scenes")
        {
            return [name];
        }

        var scenes = files.Where(f => Path.GetFileName(Path.GetDirectoryName(f)) == "scenes").ToList();
        var users = scenes.Where(s => File.ReadAllText(s).Contains(name, StringComparison.Ordinal)).ToList();
        return (users.Count > 0 ? users : scenes.Take(1)).Select(s => Path.GetFileNameWithoutExtension(s)!);
    }

    private ContentValidator Validator() =>
        new(copy.Path, GameContent.Catalog(), new FolderPictureSource(Path.Combine(GameContent.Folder, "pictures")),
            new RecordingAudioBackend(Path.Combine(GameContent.Folder, "sounds")), GameChecks.With(HotspotTable.Read(GameContent.Folder), PlacementTable.Read(GameContent.Folder)), SceneEntry.Rule);

    private string? Play(string scene, bool passedCheck)
    {
        var host = GameContent.Host(PreferenceStore.InMemory(), copy.Path);
        try
        {
            // A damaged file can name a scene that is not there, which fails the load it asks for in play.
            host.Enter(scene).Step(Frames);
        }
        catch (SceneLoadException e)
        {
            return !ProblemLine().IsMatch(e.Message) ? $"a load error without file and line: {e.Message}"
                : passedCheck ? $"{scene}: passed the check, then did not load: {e.Message}" : null;
        }

        var errors = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        if (passedCheck && errors.Count > 0)
        {
            return $"{scene}: passed the check, then failed in play: {errors[0].Text}";
        }

        var repeated = errors.GroupBy(l => l.Text).FirstOrDefault(g => g.Count() > 2);
        return repeated == null ? null : $"{scene}: an error line repeated {repeated.Count()} times in {Frames} frames: {repeated.Key}";
    }

    [GeneratedRegex(@"^[^:\n]+\.yaml:\d+: /")]
    private static partial Regex ProblemLine();
}
