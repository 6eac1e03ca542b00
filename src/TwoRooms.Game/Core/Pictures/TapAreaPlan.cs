using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// Which collider takes which drawn hotspot, for the scene's tap areas (<see cref="DrawnTapAreas"/>)
/// and the validator's check of them alike. A collider belongs to the nearest object above it named
/// like a view or overlay that draws hotspots in the scene (or, under none, to any that draws one of
/// its name) and takes the hotspot of its own name drawn there; the cells of a puzzle group, which
/// share their name, take its hotspots of that name by their number (the first drawn is cell 0),
/// other objects of one name in scene order. A collider under a drawing view with no hotspot of its name keeps the size its scene
/// gives it (a cell or an arrow that draws itself).
/// </summary>
public sealed class TapAreaPlan
{
    private TapAreaPlan()
    {
    }

    /// <summary>Every collider that takes a hotspot's rectangle, with that hotspot.</summary>
    public List<(BoxCollider2D Collider, Hotspot Hotspot)> Laid { get; } = [];

    /// <summary>Colliders under a drawing view that neither draw themselves nor have a hotspot, or have fewer hotspots than objects of their name.</summary>
    public List<(GameObject Object, string Message)> Unmatched { get; } = [];

    /// <summary>Hotspots no collider takes: they name an object that is not where they are drawn.</summary>
    public List<Hotspot> Unused { get; } = [];

    public static TapAreaPlan Of(IEnumerable<GameObject> roots, IReadOnlyList<Hotspot> hotspots)
    {
        var plan = new TapAreaPlan();
        if (hotspots.Count == 0)
        {
            return plan;
        }

        var holders = hotspots.Select(h => h.Holder).ToHashSet(StringComparer.Ordinal);
        var taken = new Dictionary<(string? Holder, string Name), int>();
        var used = new HashSet<Hotspot>(ReferenceEqualityComparer.Instance);
        foreach (var o in roots.SelectMany(r => r.SelfAndDescendants()))
        {
            if (o.GetComponent<BoxCollider2D>() is not { } collider)
            {
                continue;
            }

            var holder = Ancestors(o).FirstOrDefault(a => holders.Contains(a.Name))?.Name;
            var drawn = hotspots.Where(h => h.Name == o.Name && (holder == null || h.Holder == holder)).ToList();
            var index = o.GetComponent<PuzzleCell>() is { num: >= 0 } cell
                ? cell.num + 1
                : taken[(holder, o.Name)] = taken.GetValueOrDefault((holder, o.Name)) + 1;
            if (index <= drawn.Count)
            {
                plan.Laid.Add((collider, drawn[index - 1]));
                used.Add(drawn[index - 1]);
            }
            else if (drawn.Count > 0)
            {
                plan.Unmatched.Add((o, $"is number {index} of those named '{o.Name}' in {holder ?? "the scene"}, which draws only {drawn.Count} hotspot(s) of that name ({drawn[0].Source})"));
            }
            else if (holder != null && !DrawsItself(o))
            {
                plan.Unmatched.Add((o, $"no hotspot '{o.Name}' is drawn in {holder} ({hotspots.First(h => h.Holder == holder).Source})"));
            }
        }

        plan.Unused.AddRange(hotspots.Where(h => !used.Contains(h)));
        return plan;
    }

    /// <summary>Gives the collider the hotspot's rectangle, in its object's own space.</summary>
    public static void Lay(BoxCollider2D collider, Hotspot hotspot)
    {
        var transform = collider.GameObject.Transform;
        var world = transform.WorldMatrix;
        var scale = transform.LossyScale;
        collider.Size = hotspot.WorldSize / new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = world.Inverse().Apply(new Vector3(hotspot.WorldCentre, world.Apply(Vector3.Zero).Z));
        collider.Offset = new Vector2(centre.X, centre.Y);
    }

    private static bool DrawsItself(GameObject o) =>
        o.GetComponent<SpriteRenderer>() != null || o.GetComponent<TextMesh>() != null || o.GetComponent<UiText>() != null;

    private static IEnumerable<GameObject> Ancestors(GameObject o)
    {
        for (var at = o.Parent; at != null; at = at.Parent)
        {
            yield return at;
        }
    }
}
