using System.Numerics;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>An axis-aligned box in the object's local space; it takes taps while enabled on an active object.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }
}
