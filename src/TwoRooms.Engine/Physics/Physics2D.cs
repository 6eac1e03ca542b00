using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Physics;

/// <summary>
/// Hit tests against the enabled box colliders of active objects (not those marked for destruction:
/// they take no more taps). When several colliders qualify,
/// the one nearest the camera (smallest world z) wins; at equal z the one drawn later wins
/// (higher sorting order of the object's sprite renderer, then later in scene order), so a hit
/// always lands on what the player sees on top.
/// </summary>
public sealed class Physics2D(Runtime runtime)
{
    private readonly List<LiveEntry> colliders = [];
    private int collidersVersion = -1;

    /// <summary>
    /// Casts from <paramref name="origin"/> along <paramref name="direction"/> for at most
    /// <paramref name="maxDistance"/>. A zero direction tests the origin point itself.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        var length = direction.Length();
        var cast = new Cast(origin, length > 0 ? direction / length : Vector2.Zero, maxDistance);
        foreach (var entry in LiveColliders())
        {
            cast.Test((BoxCollider2D)entry.Component, entry.ObjectIndex);
        }

        return cast.Best;
    }

    /// <summary>The collider at a world point, by the same rules as a cast with no direction.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point) => Raycast(point, Vector2.Zero, 0).Collider;

    private List<LiveEntry> LiveColliders()
    {
        if (collidersVersion != runtime.WorldVersion)
        {
            colliders.Clear();
            foreach (var entry in runtime.LiveEntries)
            {
                if (entry.Component is BoxCollider2D)
                {
                    colliders.Add(entry);
                }
            }

            collidersVersion = runtime.WorldVersion;
        }

        return colliders;
    }

    /// <summary>One cast in progress: the ray and the best hit so far.</summary>
    private struct Cast(Vector2 origin, Vector2 unit, float maxDistance)
    {
        private float bestDistance = float.PositiveInfinity;
        private (float Z, int Order, int Index) bestKey = (float.PositiveInfinity, int.MinValue, -1);

        public RaycastHit2D Best { get; private set; } = RaycastHit2D.None;

        public void Test(BoxCollider2D collider, int objectIndex)
        {
            var matrix = collider.Transform.WorldMatrix;
            if (!Enters(collider, matrix, out var distance))
            {
                return;
            }

            var key = (Z: matrix.Dz, Order: collider.GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0, Index: objectIndex);
            if (distance < bestDistance || (distance == bestDistance && Nearer(key, bestKey)))
            {
                bestDistance = distance;
                bestKey = key;
                Best = new RaycastHit2D(collider, origin + unit * distance, unit == Vector2.Zero ? Vector2.Zero : -unit, distance,
                    float.IsPositiveInfinity(maxDistance) || maxDistance == 0 ? 0 : distance / maxDistance);
            }
        }

        private static bool Nearer((float Z, int Order, int Index) a, (float Z, int Order, int Index) b) =>
            a.Z != b.Z ? a.Z < b.Z : a.Order != b.Order ? a.Order > b.Order : a.Index > b.Index;

        /// <summary>Distance along the ray at which it enters the box, tested in the collider's local space.</summary>
        private readonly bool Enters(BoxCollider2D collider, Affine world, out float distance)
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
}
