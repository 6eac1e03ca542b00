namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Where the files wrote what they built: each object, each of its keys, each component entry
/// and each component field, by file and line. Kept only while validating, so that a check made
/// on the built objects points at the line to mend; a scene load stays lean.
/// </summary>
internal sealed class SourceSites
{
    private readonly Dictionary<(GameObject Owner, string Key), (string File, int Line)> sites = [];

    /// <summary>An object's own site is under the key ""; a component's entry under its type name; a field under "Type.field".</summary>
    public void Record(GameObject owner, string key, string file, int line) => sites.TryAdd((owner, key), (file, line));

    /// <summary>
    /// The field's own site where a file writes it, else that of the component's entry ("Type"
    /// of "Type.field"), else that of the object, or of the nearest parent written in a file (the
    /// objects an instance copies from its template are written nowhere themselves).
    /// </summary>
    public (string File, int Line)? Of(GameObject owner, string field)
    {
        if (sites.TryGetValue((owner, field), out var site))
        {
            return site;
        }

        var dot = field.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0 && sites.TryGetValue((owner, field[..dot]), out site))
        {
            return site;
        }

        for (var o = owner; o != null; o = o.Parent)
        {
            if (sites.TryGetValue((o, ""), out site))
            {
                return site;
            }
        }

        return null;
    }
}
