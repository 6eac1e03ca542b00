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
    private readonly List<GameObject> walkBuffer = [];
    private readonly List<Component> stepBuffer = [];

    /// <summary>Brings the liveness of an object's subtree up to date with its flags.</summary>
    internal void RefreshLiveness(GameObject changed)
    {
        foreach (var o in changed.SelfAndDescendants())
        {
            var active = o.ActiveInHierarchy && o.Runtime == this && !o.IsDoomed;
            foreach (var component in o.ComponentList.ToArray())
            {
                SetLive(component, active && component.Enabled);
            }
        }
    }

    internal void RefreshLiveness(Component changed) =>
        SetLive(changed, changed.Enabled && changed.GameObject.ActiveInHierarchy && changed.GameObject.Runtime == this && !changed.GameObject.IsDoomed);

    private static void SetLive(Component component, bool live)
    {
        if (component.IsLive == live)
        {
            return;
        }

        component.IsLive = live;
        if (live)
        {
            component.OnEnable();
        }
        else
        {
            component.OnDisable();
        }
    }

    private static void GoDark(Component component) => SetLive(component, false);

    /// <summary>
    /// Fills <paramref name="into"/> with every live component in scene order, leaving out objects
    /// marked for destruction and their subtrees: the snapshot one phase of a frame walks.
    /// </summary>
    internal void CollectLiveComponents(List<Component> into)
    {
        CollectActive(walkBuffer, skipDoomed: true);
        into.Clear();
        foreach (var o in walkBuffer)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsLive)
                {
                    into.Add(components[i]);
                }
            }
        }
    }

    /// <summary>Whether a component of the snapshot still takes steps: live and not destroyed since.</summary>
    private bool StillStepping(Component component) =>
        component.IsLive && (pendingDestroy.Count == 0 || !component.GameObject.IsDoomed);

    private void RunPendingStarts()
    {
        CollectLiveComponents(stepBuffer);
        foreach (var component in stepBuffer)
        {
            if (!component.HasStarted && StillStepping(component))
            {
                component.HasStarted = true;
                component.Start();
            }
        }
    }

    private void RunUpdates()
    {
        CollectLiveComponents(stepBuffer);
        foreach (var component in stepBuffer)
        {
            if (component.HasStarted && StillStepping(component))
            {
                component.Update();
            }
        }
    }
}
