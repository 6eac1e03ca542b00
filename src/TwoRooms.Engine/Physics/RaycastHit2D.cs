using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Physics;

/// <summary>The result of a 2D cast: the collider hit (none when nothing was hit) and where.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public static readonly RaycastHit2D None = default;

    public bool Hit => Collider != null;

    public GameObject? GameObject => Collider?.GameObject;
}
