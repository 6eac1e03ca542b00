namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// A check the game adds to the content validator, for what only the game knows is wrong with
/// a scene: the loader sees types and values, a rule sees what they mean together.
/// </summary>
public interface IContentRule
{
    /// <summary>
    /// Looks at one scene as its file builds it: detached, nothing started, objects' own active
    /// flags as written. Each problem goes to <paramref name="report"/>.
    /// </summary>
    void Check(IReadOnlyList<GameObject> roots, ContentRuleReport report);
}
