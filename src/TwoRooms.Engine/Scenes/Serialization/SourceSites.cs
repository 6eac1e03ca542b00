namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>
/// Where the files wrote what they built: each object and each of its keys, each component
/// entry and each component field, by file and line. Kept only while validating, so that a
/// check made on the built objects points at the line to mend; a scene load stays lean.
/// </summary>
internal sealed class SourceSites
{
    private readonly Dictionary<(GameObject Owner, string Key), (string File, int Line)> keys = [];
    private readonly Dictionary<(GameObject Owner, Type Type), (string File, int Line)> components = [];

    /// <summary>An object's own site is under the key ""; its keys under their names; a component's fields under "Type.field".</summary>
    public void Record(GameObject owner, string key, string file, int line) => keys.TryAdd((owner, key), (file, line));

    /// <summary>Where a component's entry names its type on the object.</summary>
    public void RecordComponent(GameObject owner, Type type, string file, int line) => components.TryAdd((owner, type), (file, line));

    /// <summary>The field's own site where a file writes it, else the object's.</summary>
    public (string File, int Line)? Of(GameObject owner, string field) =>
        keys.TryGetValue((owner, field), out var site) ? site : OfObject(owner);

    /// <summary>Whether a file writes the field of that object itself.</summary>
    public bool Writes(GameObject owner, string field) => keys.ContainsKey((owner, field));

    /// <summary>The component's entry, else its object's site.</summary>
    public (string File, int Line)? Of(Component component) =>
        components.TryGetValue((component.GameObject, component.GetType()), out var site) ? site : OfObject(component.GameObject);

    /// <summary>The object's site, or that of the nearest parent written in a file (what an instance copies from its template is written nowhere itself).</summary>
    public (string File, int Line)? OfObject(GameObject owner)
    {
        for (var o = owner; o != null; o = o.Parent)
        {
            if (keys.TryGetValue((o, ""), out var site))
            {
                return site;
            }
        }

        return null;
    }
}
