namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// The lines at which one file wrote its objects, their keys and their components' fields, kept
/// while validating so that a content rule's problem points at the line to mend.
/// </summary>
internal sealed class SourceLines
{
    private readonly Dictionary<(GameObject Owner, string Key), int> lines = [];

    /// <summary>An object's own line is under the key ""; a component's entry under its type name.</summary>
    public void Record(GameObject owner, string key, int line) => lines.TryAdd((owner, key), line);

    public int LineOf(GameObject owner, string field)
    {
        if (lines.TryGetValue((owner, field), out var line))
        {
            return line;
        }

        var dot = field.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0 && lines.TryGetValue((owner, field[..dot]), out line))
        {
            return line;
        }

        for (var o = owner; o != null; o = o.Parent)
        {
            if (lines.TryGetValue((o, ""), out line))
            {
                return line;
            }
        }

        return 0;
    }
}
