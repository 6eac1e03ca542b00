using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Physics;

/// <summary>
/// Hit tests against the enabled box colliders of active objects. When several colliders qualify,
/// the one nearest the camera (smallest world z) wins; at equal z the one drawn later wins
/// (higher sorting order of the object's sprite renderer, then later in scene order), so a hit
/// always lands on what the player sees on top.
/// </summary>
public sealed class Physics2D(Runtime runtime)
{
    private readonly List<GameObject> objects = [];

    /// <summary>
    /// Casts from <paramref name="origin"/> along <paramref name="direction"/> for at most
    /// <paramref name="maxDistance"/>. A zero direction tests the origin point itself.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        var length = direction.Length();
        var unit = length > 0 ? direction / length : Vector2.Zero;
        runtime.CollectActive(objects);

        var best = RaycastHit2D.None;
        var bestKey = (Z: float.PositiveInfinity, Order: int.MinValue, Index: -1);
        var bestDistance = float.PositiveInfinity;
        for (var index = 0; index < objects.Count; index++)
        {
            var o = objects[index];
            var components = o.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not BoxCollider2D { IsLive: true } collider)
                {
                    continue;
                }

                var matrix = o.Transform.WorldMatrix;
                if (!Cast(collider, matrix, origin, unit, maxDistance, out var distance))
                {
                    continue;
                }

                var key = (Z: matrix.Dz, Order: o.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0, Index: index);
                if (distance < bestDistance || (distance == bestDistance && Nearer(key, bestKey)))
                {
                    bestDistance = distance;
                    bestKey = key;
                    var point = origin + unit * distance;
                    best = new RaycastHit2D(collider, point, length > 0 ? -unit : Vector2.Zero, distance,
                        float.IsPositiveInfinity(maxDistance) || maxDistance == 0 ? 0 : distance / maxDistance);
                }
            }
        }

        return best;
    }

    /// <summary>The collider at a world point, by the same rules as a cast with no direction.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point) => Raycast(point, Vector2.Zero, 0).Collider;

    private static bool Nearer((float Z, int Order, int Index) a, (float Z, int Order, int Index) b) =>
        a.Z != b.Z ? a.Z < b.Z : a.Order != b.Order ? a.Order > b.Order : a.Index > b.Index;

    /// <summary>Distance along the ray at which it enters the box, tested in the collider's local space.</summary>
    private static bool Cast(BoxCollider2D collider, Affine world, Vector2 origin, Vector2 unit, float maxDistance, out float distance)
    {
        distance = 0;
        if (world.Determinant == 0)
        {
            // A box scaled to nothing covers no point.
            return false;
        }

        var inverse = world.Inverse();
        var localOrigin = inverse.Apply(new Vector3(origin, 0));
        var o = new Vector2(localOrigin.X, localOrigin.Y) - collider.Offset;
        var half = collider.Size / 2;
        if (Math.Abs(o.X) <= half.X && Math.Abs(o.Y) <= half.Y)
        {
            return true;
        }

        if (unit == Vector2.Zero)
        {
            return false;
        }

        // Slab test in local space; the local direction is not unit length, so the entry
        // parameter is measured in world distance along the ray.
        var d = inverse.ApplyVector(unit);
        var tMin = 0f;
        var tMax = maxDistance;
        if (!Slab(o.X, d.X, half.X, ref tMin, ref tMax) || !Slab(o.Y, d.Y, half.Y, ref tMin, ref tMax))
        {
            return false;
        }

        distance = tMin;
        return true;
    }

    private static bool Slab(float origin, float direction, float half, ref float tMin, ref float tMax)
    {
        if (direction == 0)
        {
            return Math.Abs(origin) <= half;
        }

        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        tMin = Math.Max(tMin, t1);
        tMax = Math.Min(tMax, t2);
        return tMin <= tMax;
    }
}
