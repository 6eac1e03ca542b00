namespace TwoRooms.Engine.Scenes;

/// <summary>
/// A named node of a scene: tag, own active flag, ordered children and components.
/// An object belongs to a runtime while it sits in a loaded scene (or among the survivors);
/// templates and freshly built objects belong to none and are never active in the hierarchy.
/// </summary>
public sealed class GameObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the list itself, for the runtime's walks (no enumerator boxing).</summary>
    internal List<Component> ComponentList => components;

    /// <summary>The runtime whose scene holds this object; none for templates and detached objects.</summary>
    public Runtime? Runtime => Root.rootOf;

    /// <summary>True once the end-of-frame destruction has removed the object for good.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Set by <see cref="Runtime.Destroy"/>; the object stays in place until the frame ends.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// Destroyed or about to be, itself or through an ancestor: from the moment of the
    /// <see cref="Runtime.Destroy"/> call the whole subtree gets no more steps.
    /// </summary>
    internal bool IsDoomed
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (o.IsDestroyPending || o.IsDestroyed)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? rootOf != null);

    /// <summary>The topmost ancestor (this object when it has no parent).</summary>
    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null)
            {
                o = o.Parent;
            }

            return o;
        }
    }

    /// <summary>The runtime this object is a scene root of, when it is one.</summary>
    internal Runtime? rootOf;

    /// <summary>True for the survivors' roots: they stay when another scene loads.</summary>
    internal bool survivesLoad;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Runtime?.RefreshLiveness(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject != null)
        {
            throw new InvalidOperationException($"component {component.GetType().Name} already belongs to '{component.GameObject.Name}'");
        }

        component.GameObject = this;
        components.Add(component);
        Runtime?.RefreshLiveness(this);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface), enabled or not.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c))
            {
                return c;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (or to the scene's roots when null).
    /// With <paramref name="worldPositionStays"/> the object keeps where it is in the world;
    /// without, it keeps its local values and so moves with its new parent.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
            }
        }

        var runtime = Runtime;
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        Detach();
        if (parent != null)
        {
            parent.children.Add(this);
            Parent = parent;
        }
        else
        {
            runtime?.AddRoot(this);
        }

        Transform.MarkStale();
        if (worldPositionStays)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = SafeDivide(worldScale, parentScale);
        }

        // The object's place in scene order changed even where no component's liveness does.
        runtime?.WorldChanged();
        Runtime?.WorldChanged();
        (Runtime ?? runtime)?.RefreshLiveness(this);
    }

    /// <summary>Adds a child while the tree is being built (before it is part of a scene).</summary>
    public GameObject AddChild(GameObject child)
    {
        child.SetParent(this, worldPositionStays: false);
        return child;
    }

    /// <summary>Slash-separated names from the root, as the scene files and error messages write them.</summary>
    public string Path => Parent == null ? "/" + Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;

    /// <summary>Depth-first walk of this object and its descendants, parents before children.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var o in child.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            rootOf?.RemoveRoot(this);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    internal List<GameObject> ChildList => children;

    private static System.Numerics.Vector3 SafeDivide(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);
}
