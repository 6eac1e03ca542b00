using System.Text.RegularExpressions;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Soak;

/// <summary>
/// Damaged scene and template files: each is loaded (every scene that names a damaged template)
/// and played for a second. Clean means the load either fails with one "file:line: path: field:"
/// message or plays without an exception escaping and without any error line repeated frame
/// after frame.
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
            return ScenesUsing(file).Select(Play).FirstOrDefault(fault => fault != null);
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

    private string? Play(string scene)
    {
        var host = GameContent.Host(PreferenceStore.InMemory(), copy.Path);
        try
        {
            // A damaged file can name a scene that is not there, which fails the load it asks for in play.
            host.Enter(scene).Step(Frames);
        }
        catch (SceneLoadException e)
        {
            return ProblemLine().IsMatch(e.Message) ? null : $"a load error without file and line: {e.Message}";
        }

        var repeated = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).GroupBy(l => l.Text).FirstOrDefault(g => g.Count() > 2);
        return repeated == null ? null : $"{scene}: an error line repeated {repeated.Count()} times in {Frames} frames: {repeated.Key}";
    }

    [GeneratedRegex(@"^[^:\n]+\.yaml:\d+: /")]
    private static partial Regex ProblemLine();
}
