using System.Numerics;

namespace TwoRooms.Engine.Physics;

/// <summary>A ray in the world: the camera looks along +z, so smaller z is nearer.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
