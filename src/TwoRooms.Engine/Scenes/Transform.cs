using System.Numerics;

namespace TwoRooms.Engine.Scenes;

/// <summary>
/// Position, rotation about the depth axis and scale of a scene object, relative to its parent.
/// World values are derived from the chain of parents on demand; nothing is cached, so a parent
/// that moves carries its children with it at once.
/// </summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    public GameObject GameObject => owner;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about the depth axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Position
    {
        get => ParentMatrix().Apply(LocalPosition);
        set => LocalPosition = ParentMatrix().Inverse().Apply(value);
    }

    /// <summary>World rotation about the depth axis, in degrees.</summary>
    public float Rotation
    {
        get => (owner.Parent?.Transform.Rotation ?? 0f) + LocalRotation;
        set => LocalRotation = value - (owner.Parent?.Transform.Rotation ?? 0f);
    }

    /// <summary>Product of the scales up the chain (the world scale when no parent is rotated).</summary>
    public Vector3 LossyScale => (owner.Parent?.Transform.LossyScale ?? Vector3.One) * LocalScale;

    /// <summary>Turns the object about the depth axis by <paramref name="degrees"/>.</summary>
    public void Rotate(float degrees) => LocalRotation += degrees;

    /// <summary>The local-to-world matrix of this object.</summary>
    public Affine WorldMatrix => ParentMatrix() * Affine.Trs(LocalPosition, LocalRotation, LocalScale);

    private Affine ParentMatrix() => owner.Parent?.Transform.WorldMatrix ?? Affine.Identity;
}
