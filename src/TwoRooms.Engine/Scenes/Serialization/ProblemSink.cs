using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Where the loader's problems go. They wait until the load is done, because an object's path
/// is only known once its name (and its parents' names) have been read, wherever in its map
/// they stand. Then a scene load stops at the first problem, while the validator keeps them all.
/// A missing picture or clip does not stop a scene: it leaves the field empty and logs one error
/// line, and only the validator counts it as a problem.
/// </summary>
internal sealed class ProblemSink
{
    private readonly Log? log;
    private readonly List<SceneProblem>? collected;
    private readonly List<(string File, int Line, GameObject? Owner, string Field, string Message, bool IsMissingAsset)> pending = [];

    private ProblemSink(Log? log, List<SceneProblem>? collected)
    {
        this.log = log;
        this.collected = collected;
    }

    public static ProblemSink Throwing(Log log) => new(log, null);

    public static ProblemSink Collecting() => new(null, []);

    public IReadOnlyList<SceneProblem> Collected => collected ?? [];

    /// <summary>A problem at a line of a file, about a field of an object (none: the file as a whole).</summary>
    public void Add(string file, int line, GameObject? owner, string field, string message, bool isMissingAsset = false) =>
        pending.Add((file, line, owner, field, message, isMissingAsset));

    /// <summary>Hands on what the load found: throws the first problem, or keeps them all.</summary>
    public void Flush()
    {
        var problems = pending.Select(p => (Problem: new SceneProblem(p.File, p.Line, p.Owner?.Path ?? "/", p.Field, p.Message), p.IsMissingAsset)).ToList();
        pending.Clear();
        foreach (var (problem, isMissingAsset) in problems)
        {
            if (collected != null)
            {
                collected.Add(problem);
            }
            else if (isMissingAsset)
            {
                log!.Error(problem.ToString());
            }
            else
            {
                throw new SceneLoadException(problem.ToString());
            }
        }
    }
}
