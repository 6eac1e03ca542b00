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

    /// <summary>Where the files wrote each object, key and component field; kept only when someone asks (the validator).</summary>
    public SourceSites? Sites { get; init; }

    /// <summary>Objects built so far, templates included.</summary>
    public int ObjectCount { get; set; }

    public static string SceneFile(string name) => $"scenes/{name}.yaml";

    public static string TemplateFile(string name) => $"templates/{name}.yaml";

    /// <summary>The scene's root objects, detached; what could be built when the file is broken.</summary>
    public List<GameObject> Scene(string name) => SceneBuild(name).Roots;

    /// <summary>The scene's file as built: its roots and where each object stands in it.</summary>
    public FileBuild SceneBuild(string name)
    {
        var build = new FileBuild(this, SceneFile(name));
        ReadFile(build, "objects", yaml => ObjectReader.ReadList(build, yaml, null, "objects"));
        return build;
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
        ReadFile(build, "object", yaml => ObjectReader.Read(build, yaml, null, "object"));
        templatesBeingBuilt.RemoveAt(templatesBeingBuilt.Count - 1);
        var template = build.Roots.FirstOrDefault();
        templates[name] = template;
        return template;
    }

    public string FullPath(string file) => Path.Combine(contentRoot, file);

    /// <summary>Far above any real scene (the largest is tens of kilobytes), so a damaged file is refused unread.</summary>
    private const long MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>
    /// Reads a file whose one top-level key ("objects" for a scene, "object" for a template)
    /// holds its content, then resolves the references of what was built. After a syntax error
    /// the tree is incomplete, so its references are left alone rather than reported missing.
    /// </summary>
    private static void ReadFile(FileBuild build, string topKey, Action<YamlReader> readContent)
    {
        if (ReadText(build) is not { } text)
        {
            return;
        }

        var yaml = new YamlReader(text);
        try
        {
            ReadTopLevel(build, yaml, topKey, readContent);
        }
        catch (YamlSyntaxException e)
        {
            build.Problem(e.Line, null, "yaml", e.Message);
            return;
        }

        build.ResolveDeferred();
    }

    /// <summary>The file's text; null, with the problem reported, for a missing, unreadable or oversized file.</summary>
    private static string? ReadText(FileBuild build)
    {
        try
        {
            var path = build.Session.FullPath(build.File);
            if (new FileInfo(path) is { Exists: true, Length: > MaxFileBytes } big)
            {
                build.Problem(0, null, "file", $"the file has {big.Length} bytes, more than the {MaxFileBytes} a scene or template file may have");
                return null;
            }

            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            build.Problem(0, null, "file", e is FileNotFoundException or DirectoryNotFoundException ? $"no file {build.File}" : e.Message);
            return null;
        }
    }

    /// <summary>The document's one map: its top key goes to <paramref name="readContent"/>, any other key is a problem.</summary>
    private static void ReadTopLevel(FileBuild build, YamlReader yaml, string topKey, Action<YamlReader> readContent)
    {
        var missing = $"missing: the file's content goes under '{topKey}:'";
        if (!yaml.StartDocument())
        {
            build.Problem(1, null, topKey, missing);
            return;
        }

        if (yaml.TryStartMap(out var line))
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            while (!yaml.TryEnd())
            {
                var key = yaml.Key();
                if (!seen.Add(key.Text))
                {
                    build.Problem(key.Line, null, key.Text, "duplicate key");
                    yaml.Node();
                }
                else if (key.Text == topKey)
                {
                    readContent(yaml);
                }
                else
                {
                    build.Problem(key.Line, null, key.Text, $"unknown key (the file's content goes under '{topKey}:')");
                    yaml.Node();
                }
            }

            if (!seen.Contains(topKey))
            {
                build.Problem(line, null, topKey, missing);
            }
        }
        else
        {
            build.Problem(yaml.Node().Line, null, topKey, missing);
        }

        yaml.EndDocument();
    }
}
