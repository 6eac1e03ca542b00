using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// Checks a scene against what its art draws. Tap areas (<see cref="TapAreaPlan"/>): every
/// collider that should have a drawn hotspot has one, no hotspot names an object that is not
/// where it is drawn, and a collider that takes a hotspot's rectangle does not write one of its
/// own. Devices: every place follows something the scene has, in a view it has. And the scene
/// has the pieces that lay the tap areas and show the devices (<see cref="DrawnTapAreas"/>,
/// <see cref="DevicePlacements"/>).
/// </summary>
public sealed class ArtCheck(HotspotTable hotspots, PlacementTable placements) : ISceneCheck
{
    public void Check(CheckedScene scene)
    {
        var objects = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        CheckTapAreas(scene, objects, hotspots.Of(scene.Name).ToList());
        CheckPlaces(scene, objects, placements.Of(scene.Name).DistinctBy(p => (p.View, p.Place)).ToList());
    }

    private static void CheckTapAreas(CheckedScene scene, List<GameObject> objects, List<Hotspot> drawn)
    {
        if (drawn.Count == 0)
        {
            return;
        }

        NeedsPiece<DrawnTapAreas>(scene, objects, $"its art draws hotspots ({drawn[0].Source})");
        var plan = TapAreaPlan.Of(scene.Roots, drawn);
        foreach (var (o, message) in plan.Unmatched)
        {
            scene.Problem(o, nameof(BoxCollider2D), message);
        }

        foreach (var hotspot in plan.Unused)
        {
            AtView(scene, objects, hotspot.Holder, "hotspots", $"hotspot '{hotspot.Name}' drawn in {hotspot.Holder} ({hotspot.Source}) names no object there");
        }

        foreach (var (collider, hotspot) in plan.Laid)
        {
            foreach (var field in new[] { "size", "offset" }.Where(f => scene.Writes(collider.GameObject, $"{nameof(BoxCollider2D)}.{f}")))
            {
                scene.Problem(collider.GameObject, $"{nameof(BoxCollider2D)}.{field}",
                    $"is written twice: the hotspot '{hotspot.Name}' drawn in {hotspot.Holder} ({hotspot.Source}) gives the tap area");
            }
        }
    }

    private static void CheckPlaces(CheckedScene scene, List<GameObject> objects, List<Placement> places)
    {
        if (places.Count == 0)
        {
            return;
        }

        NeedsPiece<DevicePlacements>(scene, objects, "its art places devices in its views");
        foreach (var place in places)
        {
            var lack = objects.Any(o => o.Name == place.View) ? DevicePlacements.Lacks(scene.Roots, place) : $"is placed in {place.View}, which the scene lacks";
            if (lack != null)
            {
                AtView(scene, objects, place.View, "devices", $"place \"{place.Place}\" in {place.View} {lack}");
            }
        }
    }

    private static void NeedsPiece<T>(CheckedScene scene, List<GameObject> objects, string why) where T : Component
    {
        if (!objects.Any(o => o.GetComponent<T>() != null))
        {
            scene.Problem(typeof(T).Name, $"{why}, but no object has a {typeof(T).Name}");
        }
    }

    /// <summary>A problem at the view's object, or of the whole scene where it has none of that name.</summary>
    private static void AtView(CheckedScene scene, List<GameObject> objects, string view, string field, string message)
    {
        if (objects.FirstOrDefault(o => o.Name == view) is { } holder)
        {
            scene.Problem(holder, field, message);
        }
        else
        {
            scene.Problem(field, message);
        }
    }
}
