using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>What the validator found: every problem, and how much it looked at.</summary>
public sealed record ContentReport(IReadOnlyList<SceneProblem> Problems, int Scenes, int Objects, int Pictures)
{
    public bool IsOk => Problems.Count == 0;

    /// <summary>"ok: S scenes, O objects, P pictures", or "N problems: ..." when there are any.</summary>
    public string Summary => $"{(IsOk ? "ok" : $"{Problems.Count} problems")}: {Scenes} scenes, {Objects} objects, {Pictures} pictures";
}

/// <summary>
/// Loads every scene and template under a content folder and reports every problem at once,
/// rather than stopping at the first as a scene load does. A missing picture or clip, a picture
/// file the source cannot read (every picture file under content/pictures is read, named or not),
/// and a scene that lacks what one of its components looks up count as problems here. Pictures default to content/pictures and clips to WAV files in
/// content/sounds. The <c>checks</c> look at each scene as built, after the loader's own checks;
/// the <c>entry</c> rule tells which kept objects each scene has when played.
/// </summary>
public sealed class ContentValidator(
    string contentRoot, ComponentCatalog catalog, IPictureSource? pictures = null, IAudioBackend? audio = null,
    IReadOnlyList<ISceneCheck>? checks = null, SceneEntryRule? entry = null)
{
    /// <summary>
    /// Checks the files, and also that each picture of the <paramref name="pictureLists"/> (say the
    /// game's picture table) exists and can be shown; those are reported as "source:row".
    /// </summary>
    public ContentReport Validate(params (string Source, IEnumerable<string> Paths)[] pictureLists)
    {
        var assets = new CheckedAssets(
            pictures ?? new FolderPictureSource(Path.Combine(contentRoot, "pictures")),
            audio ?? new RecordingAudioBackend(Path.Combine(contentRoot, "sounds")));
        var problems = ProblemSink.Collecting();
        var sites = new SourceSites();
        var session = new LoadSession(contentRoot, catalog, assets, problems) { Sites = sites };

        var scenes = NamesIn("scenes");
        var builds = scenes.Select(session.SceneBuild).ToList();
        var built = builds.Select(b => b.Roots).ToList();
        var needs = new SceneNeeds(sites, problems, scenes, entry);
        for (var i = 0; i < scenes.Count; i++)
        {
            needs.CollectKept(scenes[i], built[i]);
        }

        for (var i = 0; i < scenes.Count; i++)
        {
            needs.Check(scenes[i], built[i]);
            var scene = new CheckedScene(scenes[i], builds[i]);
            foreach (var check in checks ?? [])
            {
                check.Check(scene);
            }
        }

        foreach (var template in NamesIn("templates"))
        {
            session.Template(template);
        }

        foreach (var (source, paths) in pictureLists)
        {
            var row = 0;
            foreach (var path in paths)
            {
                row++;
                if (PictureProblem(assets, path) is { } problem)
                {
                    problems.Add(source, row, null, "picture", problem);
                }
            }
        }

        // Every other picture file the content holds, such as a scene's own picture set: the game may load any of them.
        foreach (var (path, file) in PictureFiles().Where(p => !assets.HasChecked(p.Path)))
        {
            if (PictureProblem(assets, path) is { } problem)
            {
                problems.Add(file, 0, null, "picture", problem);
            }
        }

        problems.Flush();
        return new ContentReport(problems.Collected, scenes.Count, session.ObjectCount, assets.PicturesChecked);
    }

    private static string? PictureProblem(CheckedAssets assets, string path)
    {
        try
        {
            return assets.Picture(path) == null ? $"no picture '{path}'" : null;
        }
        catch (UnreadableAssetException e)
        {
            return e.For("picture", path);
        }
    }

    /// <summary>The resource path of every PNG under content/pictures, with its file relative to the content folder, in ordinal order.</summary>
    private IEnumerable<(string Path, string File)> PictureFiles()
    {
        var folder = Path.Combine(contentRoot, "pictures");
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(contentRoot, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .Select(f => (f["pictures/".Length..^".png".Length], f))
            : [];
    }

    private IReadOnlyList<string> NamesIn(string folder) => YamlSceneSource.NamesIn(contentRoot, folder);
}
