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
/// file the source cannot read, and a scene that lacks an object one of its components looks up
/// count as problems here. Pictures default to content/pictures and clips to WAV files in
/// content/sounds. The <c>checks</c> look at each scene as built, after the loader's own checks.
/// </summary>
public sealed class ContentValidator(
    string contentRoot, ComponentCatalog catalog, IPictureSource? pictures = null, IAudioBackend? audio = null,
    IReadOnlyList<ISceneCheck>? checks = null)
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
        var needs = new SceneNeeds(sites, problems);
        built.ForEach(needs.CollectKept);
        built.ForEach(needs.Check);
        for (var i = 0; i < scenes.Count; i++)
        {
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

    private IReadOnlyList<string> NamesIn(string folder) => YamlSceneSource.NamesIn(contentRoot, folder);
}
