namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>Where a content rule reports about one scene, with the file and line of what it names.</summary>
public sealed class ContentRuleReport
{
    private readonly SourceSites sites;
    private readonly ProblemSink problems;
    private readonly string sceneFile;

    internal ContentRuleReport(SourceSites sites, ProblemSink problems, string sceneFile)
    {
        this.sites = sites;
        this.problems = problems;
        this.sceneFile = sceneFile;
    }

    /// <summary>
    /// A problem with a field ("Type.field", or an object key such as "tag") of an object, at the
    /// field's line where a file writes it, else at its component's entry or its object's line.
    /// </summary>
    public void Problem(GameObject owner, string field, string message)
    {
        var (file, line) = sites.Of(owner, field) ?? (sceneFile, 0);
        problems.Add(file, line, owner, field, message);
    }
}
