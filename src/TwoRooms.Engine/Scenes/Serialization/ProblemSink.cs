using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Where the loader's problems go. Loading a scene stops at the first one; the validator collects
/// them all and goes on. A missing picture or clip does not stop a scene: it leaves the field
/// empty and logs one error line, and only the validator counts it as a problem.
/// </summary>
internal sealed class ProblemSink
{
    private readonly Log? log;
    private readonly List<SceneProblem>? collected;

    private ProblemSink(Log? log, List<SceneProblem>? collected)
    {
        this.log = log;
        this.collected = collected;
    }

    public static ProblemSink Throwing(Log log) => new(log, null);

    public static ProblemSink Collecting() => new(null, []);

    public IReadOnlyList<SceneProblem> Collected => collected ?? [];

    public void Add(SceneProblem problem)
    {
        if (collected == null)
        {
            throw new SceneLoadException(problem.ToString());
        }

        collected.Add(problem);
    }

    public void AddMissingAsset(SceneProblem problem)
    {
        if (collected == null)
        {
            log!.Error(problem.ToString());
        }
        else
        {
            collected.Add(problem);
        }
    }
}
