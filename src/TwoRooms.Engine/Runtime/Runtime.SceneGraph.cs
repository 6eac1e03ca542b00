using System.Numerics;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>
/// The world's objects: the survivors of earlier scenes (in the order they were marked), then the
/// current scene's roots (in file order). Every walk is depth-first, parents before children, in
/// child order; this is the "scene order" that per-frame steps, lookups and drawing ties use.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<GameObject> survivorRoots = [];
    private readonly List<GameObject> sceneRoots = [];
    private readonly List<GameObject> pendingDestroy = [];
    private readonly List<GameObject> lookupBuffer = [];

    /// <summary>Name of the scene loaded last; "" before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyList<GameObject> SceneRoots => sceneRoots;

    public IReadOnlyList<GameObject> SurvivorRoots => survivorRoots;

    /// <summary>Adds a detached object (and its subtree) to the current scene; its components go live now.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.Runtime != null || root.Parent != null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already placed");
        }

        AddRoot(root);
        RefreshLiveness(root);
        return root;
    }

    /// <summary>A copy of <paramref name="template"/> at the root of the current scene, at the template's own values.</summary>
    public GameObject Instantiate(GameObject template) => Add(TemplateCloner.Clone(template));

    /// <summary>A copy of <paramref name="template"/> at the root of the current scene, at a world position and rotation.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, float rotation = 0f)
    {
        var copy = TemplateCloner.Clone(template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        return Add(copy);
    }

    /// <summary>A copy of <paramref name="template"/> as a child of <paramref name="parent"/>, keeping the template's values as local values.</summary>
    public GameObject Instantiate(GameObject template, GameObject parent)
    {
        var copy = TemplateCloner.Clone(template);
        parent.AddChild(copy);
        return copy;
    }

    /// <summary>
    /// Marks an object for destruction. It stays in the tree (and can be found) until the end of
    /// the frame, but gets no further steps from now on.
    /// </summary>
    public void Destroy(GameObject? target)
    {
        if (target == null || target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        pendingDestroy.Add(target);
        WorldChanged();
    }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Root;
        if (root.survivesLoad || root.Runtime != this)
        {
            return;
        }

        sceneRoots.Remove(root);
        survivorRoots.Add(root);
        root.survivesLoad = true;
        WorldChanged();
    }

    private static readonly Func<GameObject, string> NameOf = o => o.Name;
    private static readonly Func<GameObject, string> TagOf = o => o.Tag;

    /// <summary>The first active object with that name, in scene order (survivors first); null if none.</summary>
    public GameObject? Find(string name) => FirstActive(NameOf, name);

    /// <summary>The first active object with that tag, in scene order; null if none.</summary>
    public GameObject? FindWithTag(string tag) => FirstActive(TagOf, tag);

    private GameObject? FirstActive(Func<GameObject, string> key, string value)
    {
        CollectActive(lookupBuffer);
        foreach (var o in lookupBuffer)
        {
            if (key(o) == value)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every active object with that tag, in scene order.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        CollectActive(lookupBuffer);
        return lookupBuffer.FindAll(o => o.Tag == tag);
    }

    /// <summary>Every active object, survivors first, depth-first, as a new list the caller may keep.</summary>
    public List<GameObject> ActiveObjects()
    {
        var objects = new List<GameObject>();
        CollectActive(objects);
        return objects;
    }

    /// <summary>Fills <paramref name="into"/> with every active object in scene order, without allocating.</summary>
    public void CollectActive(List<GameObject> into)
    {
        into.Clear();
        CollectActive(survivorRoots, into);
        CollectActive(sceneRoots, into);
    }

    // The walk calls no component code, so the lists cannot change under it.
    private static void CollectActive(List<GameObject> siblings, List<GameObject> into)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            var o = siblings[i];
            if (!o.ActiveSelf || o.IsDestroyed)
            {
                continue;
            }

            into.Add(o);
            if (o.ChildList.Count > 0)
            {
                CollectActive(o.ChildList, into);
            }
        }
    }

    internal void AddRoot(GameObject root)
    {
        root.rootOf = this;
        (root.survivesLoad ? survivorRoots : sceneRoots).Add(root);
        WorldChanged();
    }

    internal void RemoveRoot(GameObject root)
    {
        (root.survivesLoad ? survivorRoots : sceneRoots).Remove(root);
        root.rootOf = null;
        root.survivesLoad = false;
        WorldChanged();
    }

    /// <summary>End of frame: removes every object marked by <see cref="Destroy"/>, in the order marked.</summary>
    private void DestroyPending()
    {
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            DestroyNow(pendingDestroy[i]);
        }

        pendingDestroy.Clear();
    }

    /// <summary>
    /// Disable steps, then destroy steps, for the whole subtree while it is still in the scene (so
    /// the components can still reach the runtime), then takes it out for good.
    /// </summary>
    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        target.IsDestroyPending = true;
        var subtree = target.SelfAndDescendants().ToList();
        foreach (var o in subtree)
        {
            foreach (var component in o.Components)
            {
                GoDark(component);
            }
        }

        foreach (var o in subtree)
        {
            foreach (var component in o.Components)
            {
                RunStep(component, DestroyStep);
            }

            ReleaseKeptPictures(o);
        }

        target.Detach();
        target.MarkDestroyed();
        WorldChanged();
    }
}
