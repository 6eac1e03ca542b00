namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// One load: a scene with the templates it pulls in, or the validator's sweep over every file.
/// Each template file is built once per session and shared by every field that names it; a
/// template naming itself, directly or through others, is a problem rather than a loop.
/// </summary>
internal sealed class LoadSession(string contentRoot, ComponentCatalog catalog, ISceneAssets assets, ProblemSink problems)
{
    private readonly Dictionary<string, GameObject?> templates = new(StringComparer.Ordinal);
    private readonly List<string> templatesBeingBuilt = [];

    public ComponentCatalog Catalog { get; } = catalog;

    public ISceneAssets Assets { get; } = assets;

    public ProblemSink Problems { get; } = problems;

    /// <summary>Objects built so far, templates included.</summary>
    public int ObjectCount { get; set; }

    public static string SceneFile(string name) => $"scenes/{name}.yaml";

    public static string TemplateFile(string name) => $"templates/{name}.yaml";

    /// <summary>The scene's root objects, detached; none when the file is missing or unreadable.</summary>
    public List<GameObject> Scene(string name)
    {
        var build = new FileBuild(this, SceneFile(name));
        if (Read(build, SceneFile(name), "objects") is { } objects)
        {
            if (objects is ListNode list)
            {
                foreach (var item in list.Items)
                {
                    ObjectReader.ReadRoot(build, item, "objects");
                }
            }
            else
            {
                build.Problem(objects.Line, "/", "objects", $"expected a list of objects, found {objects.Kind}");
            }
        }

        build.ResolveDeferred();
        return build.Roots;
    }

    /// <summary>The template named by a field, or null (with a problem at the field) when it cannot be had.</summary>
    public GameObject? Template(string name, FieldSite site, DataNode at)
    {
        if (templatesBeingBuilt.Contains(name))
        {
            site.Problem(at, $"template cycle: {string.Join(" -> ", templatesBeingBuilt)} -> {name}");
            return null;
        }

        if (!templates.ContainsKey(name) && !File.Exists(FullPath(TemplateFile(name))))
        {
            site.Problem(at, $"no template file {TemplateFile(name)}");
            return null;
        }

        return Template(name);
    }

    /// <summary>A template whose file exists: detached, never active in the hierarchy, built on first use.</summary>
    public GameObject? Template(string name)
    {
        if (templates.TryGetValue(name, out var cached))
        {
            return cached;
        }

        templatesBeingBuilt.Add(name);
        var build = new FileBuild(this, TemplateFile(name));
        if (Read(build, TemplateFile(name), "object") is { } root)
        {
            ObjectReader.ReadRoot(build, root, "object");
        }

        build.ResolveDeferred();
        templatesBeingBuilt.RemoveAt(templatesBeingBuilt.Count - 1);
        var template = build.Roots.FirstOrDefault();
        templates[name] = template;
        return template;
    }

    public string FullPath(string file) => Path.Combine(contentRoot, file);

    /// <summary>
    /// The value under the file's one top-level key ("objects" for a scene, "object" for a
    /// template); null, with the problem reported, when the file is missing, broken or lacks it.
    /// </summary>
    private DataNode? Read(FileBuild build, string file, string topKey)
    {
        string text;
        try
        {
            text = File.ReadAllText(FullPath(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            build.Problem(0, "/", "file", e is FileNotFoundException or DirectoryNotFoundException ? $"no file {file}" : e.Message);
            return null;
        }

        var root = YamlTreeReader.Read(text, out var syntaxError);
        if (syntaxError is { } error)
        {
            build.Problem(error.Line, "/", "yaml", error.Message);
            return null;
        }

        if (root is not MapNode map)
        {
            build.Problem(root?.Line ?? 1, "/", topKey, $"missing: the file's content goes under '{topKey}:'");
            return null;
        }

        DataNode? found = null;
        foreach (var (key, value) in build.Entries(map, null))
        {
            if (key.Text == topKey)
            {
                found = value;
            }
            else
            {
                build.Problem(key.Line, "/", key.Text, $"unknown key (the file's content goes under '{topKey}:')");
            }
        }

        if (found == null)
        {
            build.Problem(map.Line, "/", topKey, $"missing: the file's content goes under '{topKey}:'");
        }

        return found;
    }
}
