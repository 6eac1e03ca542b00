namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Scenes and templates as YAML files under a content folder: scenes/&lt;Name&gt;.yaml and
/// templates/&lt;Name&gt;.yaml (see ARCHITECTURE.md, "Scene files"). Every problem raises
/// <see cref="SceneLoadException"/> with "file:line: /Object/Path: field: what is wrong"; a missing
/// picture or clip only logs such a line and leaves the field empty.
/// </summary>
public sealed class YamlSceneSource(string contentRoot, ComponentCatalog catalog) : ISceneSource
{
    public string ContentRoot { get; } = contentRoot;

    public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime)
    {
        var session = Session(runtime);
        var roots = session.Scene(sceneName);
        session.Problems.Flush();
        return roots;
    }

    public bool Has(string sceneName) => File.Exists(Path.Combine(ContentRoot, LoadSession.SceneFile(sceneName)));

    /// <summary>A template file as a detached object (never active in the hierarchy), for <see cref="Runtime.Instantiate(GameObject)"/>.</summary>
    public GameObject LoadTemplate(string name, Runtime runtime)
    {
        var session = Session(runtime);
        var template = session.Template(name);
        session.Problems.Flush();
        return template ?? throw new SceneLoadException($"{LoadSession.TemplateFile(name)}:0: /: object: nothing to build");
    }

    /// <summary>The scenes a content folder holds, in ordinal order of name.</summary>
    public static IReadOnlyList<string> SceneNames(string contentRoot) => NamesIn(contentRoot, "scenes");

    /// <summary>The names of the YAML files in a folder of the content ("scenes", "templates"), in ordinal order.</summary>
    internal static IReadOnlyList<string> NamesIn(string contentRoot, string folder)
    {
        var full = Path.Combine(contentRoot, folder);
        if (!Directory.Exists(full))
        {
            return [];
        }

        // Plain arrays: the host asks before its window opens, where each generic query the JIT compiles is felt.
        var names = Array.ConvertAll(Directory.GetFiles(full, "*.yaml"), file => Path.GetFileNameWithoutExtension(file));
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    private LoadSession Session(Runtime runtime) =>
        new(ContentRoot, catalog, new RuntimeAssets(runtime), ProblemSink.Throwing(runtime.Log));
}
