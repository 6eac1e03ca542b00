using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Tests.Fixtures;

/// <summary>What the runtime told the probes, in order; "|" marks the start of each frame.</summary>
public sealed class Journal
{
    private readonly List<string> entries = [];

    public void Add(string entry) => entries.Add(entry);

    public override string ToString() => string.Join(" ", entries);
}

/// <summary>Writes every lifecycle step it receives into a journal, as "Object.step".</summary>
public sealed class Probe(Journal journal) : Component
{
    /// <summary>Runs after the probe's start step is written down.</summary>
    public Action? OnStart { get; set; }

    /// <summary>Runs after the probe's per-frame step is written down.</summary>
    public Action? OnUpdate { get; set; }

    protected internal override void OnEnable() => Write("enable");

    protected internal override void OnDisable() => Write("disable");

    protected internal override void Start()
    {
        Write("start");
        OnStart?.Invoke();
    }

    protected internal override void Update()
    {
        Write("update");
        OnUpdate?.Invoke();
    }

    protected internal override void OnApplicationPause(bool paused) => Write(paused ? "pause" : "resume");

    protected internal override void OnDestroy() => Write("destroy");

    private void Write(string step)
    {
        // Every step may use the runtime: the last ones are where pictures get released.
        _ = Runtime.Time;
        journal.Add($"{GameObject.Name}.{step}");
    }
}
