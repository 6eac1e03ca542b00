namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// A check the validator runs on every scene as built from its file, beside its own (the game's
/// tap areas against the drawn hotspots, say).
/// </summary>
public interface ISceneCheck
{
    void Check(CheckedScene scene);
}

/// <summary>A scene as its file builds it, detached; a problem about an object is reported at the object's line.</summary>
public sealed class CheckedScene
{
    private readonly FileBuild build;

    internal CheckedScene(string name, FileBuild build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public IReadOnlyList<GameObject> Roots => build.Roots;

    /// <summary>
    /// A problem about <paramref name="o"/>: at the line of <paramref name="field"/> where the file
    /// writes it (an object key such as "tag", or a component's "Type.field"), else where the object
    /// (or the nearest object above it written in the file) stands.
    /// </summary>
    public void Problem(GameObject o, string field, string message)
    {
        var (file, line) = build.Session.Sites?.Of(o, field) ?? (build.File, 0);
        build.Session.Problems.Add(file, line, o, field, message);
    }

    /// <summary>A problem of the scene as a whole (something it lacks), at its file's first line.</summary>
    public void Problem(string field, string message) => build.Session.Problems.Add(build.File, 0, null, field, message);

    /// <summary>Whether a file writes <paramref name="field"/> of <paramref name="o"/> itself (an object key, or "Type.field").</summary>
    public bool Writes(GameObject o, string field) => build.Session.Sites?.Writes(o, field) ?? false;
}
