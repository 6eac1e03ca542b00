namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The objects built from one scene or template file. References to objects wait until the whole
/// tree exists, then resolve by path within this file's own tree, in the order they were read.
/// </summary>
internal sealed class FileBuild(LoadSession session, string file)
{
    private readonly List<Action> deferred = [];

    public LoadSession Session { get; } = session;

    /// <summary>The file, relative to the content folder ("scenes/Room1.yaml").</summary>
    public string File { get; } = file;

    public List<GameObject> Roots { get; } = [];

    /// <summary>Notes where this file wrote an object's key (see <see cref="SourceSites"/>), when sites are kept.</summary>
    public void Note(GameObject owner, string key, int line) => Session.Sites?.Record(owner, key, File, line);

    public void Problem(int line, GameObject? owner, string field, string message, bool isMissingAsset = false) =>
        Session.Problems.Add(File, line, owner, field, message, isMissingAsset);

    /// <summary>Runs once the whole tree is built (object references).</summary>
    public void Defer(Action resolve) => deferred.Add(resolve);

    public void ResolveDeferred()
    {
        foreach (var resolve in deferred)
        {
            resolve();
        }

        deferred.Clear();
    }

    /// <summary>The object at an absolute path by names ("/Root/Child"), the first match at each step; null if none.</summary>
    public GameObject? Find(string path)
    {
        var names = path.Split('/');
        GameObject? found = null;
        IReadOnlyList<GameObject> candidates = Roots;
        for (var i = 1; i < names.Length; i++)
        {
            found = candidates.FirstOrDefault(o => o.Name == names[i]);
            if (found == null)
            {
                return null;
            }

            candidates = found.Children;
        }

        return found;
    }

    /// <summary>The map's entries with each key once: a repeated key is a problem, and only its first value counts.</summary>
    public IEnumerable<KeyValuePair<ScalarNode, DataNode>> Entries(MapNode map, GameObject? owner, string fieldPrefix = "")
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in map.Entries)
        {
            if (seen.Add(entry.Key.Text))
            {
                yield return entry;
            }
            else
            {
                Problem(entry.Key.Line, owner, fieldPrefix + entry.Key.Text, "duplicate key");
            }
        }
    }
}
