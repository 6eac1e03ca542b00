using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Ui;

/// <summary>A tap area as four world corners, counter-clockwise from the bottom left.</summary>
public readonly record struct TapArea(GameObject Owner, Vector2[] Corners)
{
    /// <summary>The middle of the area, where a key's tap lands.</summary>
    public Vector2 Centre => (Corners[0] + Corners[2]) / 2;
}

/// <summary>
/// The helps that show what a tap would reach: the outlines of the tap areas in the views, and
/// whether the pointer is over something that reacts (for a hand cursor).
/// </summary>
public static class TapAreas
{
    private const float MaxDistance = 10f;

    /// <summary>Outlines show while the player holds Space or has switched them on in the menu.</summary>
    public static bool Wanted(Runtime runtime) => runtime.Application.ShowTapAreas || runtime.Input.GetKey(Key.Space);

    /// <summary>
    /// Every tap area of the room that a tap would reach now: the views' hotspots, items, devices
    /// and cells, but not the arrows, nor anything on the UI canvas (bar, menu, hints), nor an area
    /// covered where its centre is (by the blocker, the hint screen or a nearer area).
    /// </summary>
    public static List<TapArea> InRoom(Runtime runtime) => Reachable(runtime).Where(a => InView(a.Owner)).ToList();

    /// <summary>
    /// Every tap area a tap at its centre would reach now and that reacts to it, in scene order: the
    /// views' areas, the arrows, the bar's slots, the popup's close mark, the menu and an open
    /// dialog's buttons. An area covered where its centre is does not count.
    /// </summary>
    public static List<TapArea> Reachable(Runtime runtime)
    {
        var areas = new List<TapArea>();
        foreach (var o in runtime.ActiveObjects())
        {
            if (o.GetComponent<BoxCollider2D>() is not { Enabled: true } collider || o.IsDestroyPending || !Reacts(o))
            {
                continue;
            }

            var world = o.Transform.WorldMatrix;
            var centre = world.Apply(new Vector3(collider.Offset, 0));
            if (runtime.Physics.OverlapPoint(new Vector2(centre.X, centre.Y)) != collider)
            {
                continue;
            }

            var half = collider.Size / 2;
            areas.Add(new TapArea(o,
            [
                Corner(world, collider.Offset + new Vector2(-half.X, -half.Y)),
                Corner(world, collider.Offset + new Vector2(half.X, -half.Y)),
                Corner(world, collider.Offset + new Vector2(half.X, half.Y)),
                Corner(world, collider.Offset + new Vector2(-half.X, half.Y)),
            ]));
        }

        return areas;
    }

    /// <summary>Whether the area belongs to the view itself (not an arrow, nor the canvas over the views).</summary>
    public static bool InView(GameObject o) =>
        o.GetComponent<ObjectClickable>() is not null && o.GetComponent<Prev>() is null && !OnCanvas(o);

    /// <summary>Whether a tap at the pointer would do something: a tappable object, a slot of the bar or the popup's close mark.</summary>
    public static bool ReactsAtPointer(Runtime runtime) => ReactingPointAtPointer(runtime) != null;

    /// <summary>Where a tap at the pointer lands in the world, if what it reaches does something.</summary>
    public static Vector2? ReactingPointAtPointer(Runtime runtime)
    {
        var hit = PointerRay.Cast(runtime, MaxDistance, out _);
        return hit.Hit && hit.GameObject is { } o && Reacts(o) ? hit.Point : null;
    }

    /// <summary>Whether a tap that reaches <paramref name="o"/> does something: it is tappable, a slot of the bar or the popup's close mark.</summary>
    public static bool Reacts(GameObject o) =>
        o.GetComponent<ObjectClickable>() is not null || SlotTags.IsSlotTag(o.Tag) || IsCloseMark(o);

    /// <summary>Whether <paramref name="o"/> is the ✕ of an open item popup.</summary>
    public static bool IsCloseMark(GameObject o) => o.Tag == "batu";

    private static bool OnCanvas(GameObject o) => o.Parent?.GetComponentInParent<Canvas>() is not null;

    private static Vector2 Corner(Affine world, Vector2 local)
    {
        var p = world.Apply(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }
}
