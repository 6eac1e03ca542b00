using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// Checks that every tap area of a drawn view lies over the hotspot its picture draws for it, so
/// a player taps what they see. A collider belongs to the nearest view (or overlay) above it
/// that has drawn hotspots in this scene's art, and must lie over one of that view's hotspots of
/// its own name (cells of one puzzle share a name, so any of them will do), within a pixel or
/// two. An object that draws itself (its own sprite or text) needs no hotspot; one outside every
/// drawn view is checked only when some hotspot of the scene bears its name.
/// </summary>
public sealed class HotspotCheck(HotspotTable table) : ISceneCheck
{
    private const float TolerancePixels = 2;

    public void Check(CheckedScene scene)
    {
        var hotspots = table.Of(scene.Name).ToList();
        if (hotspots.Count == 0)
        {
            return;
        }

        var holders = hotspots.Select(h => h.Holder).ToHashSet(StringComparer.Ordinal);
        foreach (var o in scene.Roots.SelectMany(r => r.SelfAndDescendants()))
        {
            if (o.GetComponent<BoxCollider2D>() is { } collider)
            {
                CheckCollider(scene, o, collider, hotspots, holders);
            }
        }
    }

    private static void CheckCollider(CheckedScene scene, GameObject o, BoxCollider2D collider, List<Hotspot> hotspots, HashSet<string> holders)
    {
        var holder = Ancestors(o).FirstOrDefault(a => holders.Contains(a.Name))?.Name;
        var candidates = hotspots.Where(h => h.Name == o.Name && (holder == null || h.Holder == holder)).ToList();
        if (candidates.Count == 0)
        {
            if (holder != null && !DrawsItself(o))
            {
                scene.Problem(o, "BoxCollider2D", $"no hotspot '{o.Name}' is drawn in {holder} ({hotspots.First(h => h.Holder == holder).Source})");
            }

            return;
        }

        var scale = o.Transform.LossyScale;
        var absScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = o.Transform.WorldMatrix.Apply(new Vector3(collider.Offset, 0));
        var actual = Hotspot.PixelsOf(new Vector2(centre.X, centre.Y), collider.Size * absScale);
        if (candidates.Any(h => Matches(h, actual)))
        {
            return;
        }

        var wanted = candidates[0];
        var position = o.Transform.Position;
        var offset = (wanted.WorldCentre - new Vector2(position.X, position.Y)) / absScale;
        var size = wanted.WorldSize / absScale;
        scene.Problem(o, "BoxCollider2D",
            $"lies at {Hotspot.Format(actual.Left, actual.Top, actual.Width, actual.Height)} px, not over its hotspot {wanted.Rect} " +
            $"in {wanted.Holder} ({wanted.Source}); size: {Hotspot.Format(size.X, size.Y)} and offset: {Hotspot.Format(offset.X, offset.Y)} put it there");
    }

    private static bool Matches(Hotspot h, (float Left, float Top, float Width, float Height) a) =>
        MathF.Abs(h.Left - a.Left) <= TolerancePixels && MathF.Abs(h.Top - a.Top) <= TolerancePixels &&
        MathF.Abs(h.Left + h.Width - a.Left - a.Width) <= TolerancePixels &&
        MathF.Abs(h.Top + h.Height - a.Top - a.Height) <= TolerancePixels;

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
