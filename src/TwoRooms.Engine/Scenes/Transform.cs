using System.Numerics;

namespace TwoRooms.Engine.Scenes;

/// <summary>
/// Position, rotation about the depth axis and scale of a scene object, relative to its parent.
/// The world matrix is kept until a local value here or up the chain changes (or the object
/// moves to another parent): a change marks the whole subtree stale, so a parent that moves
/// carries its children with it at once.
/// </summary>
public sealed class Transform
{
    private readonly GameObject owner;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Affine world;

    // A stale transform's descendants are all stale too: a fresh one was computed from fresh parents.
    private bool stale = true;

    internal Transform(GameObject owner) => this.owner = owner;

    public GameObject GameObject => owner;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    /// <summary>Rotation about the depth axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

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
    public Affine WorldMatrix
    {
        get
        {
            if (stale)
            {
                world = ParentMatrix() * Affine.Trs(localPosition, localRotation, localScale);
                stale = false;
            }

            return world;
        }
    }

    /// <summary>Forgets the world matrix of this object and everything below it.</summary>
    internal void MarkStale()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in owner.ChildList)
        {
            child.Transform.MarkStale();
        }
    }

    private Affine ParentMatrix() => owner.Parent?.Transform.WorldMatrix ?? Affine.Identity;
}
