using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>
/// The component lifecycle. A component is live while it is enabled and its object is active in
/// the hierarchy of a loaded scene. Becoming live runs its enable step at once (parents before
/// children, in child order); ceasing to be live runs its disable step. Its start step runs once,
/// in the start phase of the first frame it is live in, before any per-frame step of that frame;
/// only started components get per-frame steps. A component that goes live during a frame
/// starts in the next frame's start phase.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<Component> stepBuffer = [];
    private readonly List<Component> updaters = [];
    private int updatersVersion = -1;

    /// <summary>Set when a component that has not started goes live; cleared by the start phase.</summary>
    private bool startsPending;

    /// <summary>
    /// Brings the liveness of an object's subtree up to date with its flags: parents before
    /// children, components in order. Each component is judged as its turn comes, since an
    /// enable step may change the flags of what follows.
    /// </summary>
    internal void RefreshLiveness(GameObject changed)
    {
        // Components are never removed, so an index walk sees any added by an enable step.
        var components = changed.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            RefreshLiveness(components[i]);
        }

        if (changed.ChildList.Count == 0)
        {
            return;
        }

        foreach (var child in changed.ChildList.ToArray())
        {
            // A child moved elsewhere meanwhile was brought up to date by the move.
            if (child.Parent == changed)
            {
                RefreshLiveness(child);
            }
        }
    }

    internal void RefreshLiveness(Component changed)
    {
        var o = changed.GameObject;
        SetLive(changed, changed.Enabled && o.ActiveInHierarchy && o.Runtime == this && !o.IsDoomed);
    }

    private void SetLive(Component component, bool live)
    {
        if (component.IsLive == live)
        {
            return;
        }

        component.IsLive = live;
        WorldChanged();
        startsPending |= live && !component.HasStarted;
        RunStep(component, live ? EnableStep : DisableStep);
    }

    private void GoDark(Component component) => SetLive(component, false);

    /// <summary>Every live component in scene order, outside objects marked for destruction.</summary>
    internal void CollectLiveComponents(List<Component> into)
    {
        into.Clear();
        foreach (var entry in LiveEntries)
        {
            into.Add(entry.Component);
        }
    }

    /// <summary>Whether a component of a phase's snapshot still takes steps: live and not destroyed since.</summary>
    private bool StillStepping(Component component) =>
        component.IsLive && (pendingDestroy.Count == 0 || !component.GameObject.IsDoomed);

    private void RunPendingStarts()
    {
        if (!startsPending)
        {
            return;
        }

        // Components that go live during this phase set the flag again and start next frame.
        startsPending = false;
        CollectLiveComponents(stepBuffer);
        foreach (var component in stepBuffer)
        {
            if (!component.HasStarted && StillStepping(component))
            {
                component.HasStarted = true;
                RunStep(component, StartStep);
            }
        }
    }

    /// <summary>Per-frame steps for a snapshot of the live components that have one, taken as the phase begins.</summary>
    private void RunUpdates()
    {
        if (updatersVersion != WorldVersion)
        {
            updaters.Clear();
            foreach (var entry in LiveEntries)
            {
                if (entry.Component.HasUpdateStep)
                {
                    updaters.Add(entry.Component);
                }
            }

            updatersVersion = WorldVersion;
        }

        stepBuffer.Clear();
        stepBuffer.AddRange(updaters);
        foreach (var component in stepBuffer)
        {
            if (component.HasStarted && !component.HasFaulted && StillStepping(component))
            {
                RunStep(component, UpdateStep);
            }
        }
    }
}
