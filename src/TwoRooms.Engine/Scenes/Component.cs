using System.Collections.Concurrent;
using System.Reflection;

namespace TwoRooms.Engine.Scenes;

/// <summary>
/// Behaviour or data attached to a scene object. The runtime calls the lifecycle steps; see
/// ARCHITECTURE.md for the exact order. A component is <em>live</em> while it is enabled and its
/// object is active in a loaded scene: only live components get enable, start and per-frame steps.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();

    private bool enabled = true;

    protected Component() => HasUpdateStep = UpdateOverrides.GetOrAdd(GetType(), OverridesUpdate);

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>The runtime of the object's scene. Fails for a component of a template.</summary>
    public Runtime Runtime => GameObject.Runtime
        ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a loaded scene");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject?.Runtime?.RefreshLiveness(this);
        }
    }

    /// <summary>Whether the start step has run.</summary>
    public bool HasStarted { get; internal set; }

    /// <summary>
    /// Whether one of its steps has thrown. A faulted component gets no more per-frame steps, so
    /// a content error costs one log line rather than one a frame; its other steps still run.
    /// </summary>
    public bool HasFaulted { get; internal set; }

    /// <summary>Whether the enable step has run without a disable step after it.</summary>
    internal bool IsLive { get; set; }

    /// <summary>Whether the type has a per-frame step of its own; the runtime calls no empty ones.</summary>
    internal bool HasUpdateStep { get; }

    private static bool OverridesUpdate(Type type)
    {
        for (var t = type; t != typeof(Component); t = t!.BaseType)
        {
            var own = t!.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (own != null && own.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Enable step: the component has become live (enabled on an active object).</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>The component stops being live: disabled, its object deactivated, or destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once, at the start of the first frame in which the component is live.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Per-frame step; only for live components whose start step has run.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The object is being destroyed at the end of the frame.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Copies the component for a template instance. The default copies every field; the runtime
    /// then remaps references into the copied tree (see <see cref="TemplateCloner"/>).
    /// </summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.HasStarted = false;
        copy.HasFaulted = false;
        copy.IsLive = false;
        return copy;
    }
}
