namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>Where a content rule reports, with the file and line of what it names.</summary>
public sealed class ContentRuleReport
{
    private readonly FileBuild build;

    internal ContentRuleReport(FileBuild build) => this.build = build;

    /// <summary>
    /// A problem with a field ("Type.field", or an object key such as "tag") of an object. The
    /// line is the field's own where the file writes it, else the line of the component's entry,
    /// else that of the object (an object copied from a template: of the nearest one written here).
    /// </summary>
    public void Problem(GameObject owner, string field, string message) =>
        build.Problem(build.Lines?.LineOf(owner, field) ?? 0, owner, field, message);
}
