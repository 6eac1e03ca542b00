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
    private readonly List<Component> componentBuffer = [];

    /// <summary>Brings the liveness of an object's subtree up to date with its flags.</summary>
    internal void RefreshLiveness(GameObject changed)
    {
        foreach (var o in changed.SelfAndDescendants())
        {
            var active = o.ActiveInHierarchy && o.Runtime == this && !o.IsDestroyPending;
            foreach (var component in o.Components.ToArray())
            {
                SetLive(component, active && component.Enabled);
            }
        }
    }

    internal void RefreshLiveness(Component changed) =>
        SetLive(changed, changed.Enabled && changed.GameObject.ActiveInHierarchy && changed.GameObject.Runtime == this && !changed.GameObject.IsDestroyPending);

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

    /// <summary>Every live component in scene order, as a snapshot the caller may walk while the world changes.</summary>
    internal List<Component> LiveComponents()
    {
        CollectActive(walkBuffer);
        componentBuffer.Clear();
        foreach (var o in walkBuffer)
        {
            foreach (var component in o.Components)
            {
                if (component.IsLive)
                {
                    componentBuffer.Add(component);
                }
            }
        }

        return componentBuffer;
    }

    private void RunPendingStarts()
    {
        var snapshot = LiveComponents().ToArray();
        foreach (var component in snapshot)
        {
            if (component.IsLive && !component.HasStarted && !component.GameObject.IsDestroyPending)
            {
                component.HasStarted = true;
                component.Start();
            }
        }
    }

    private void RunUpdates()
    {
        var snapshot = LiveComponents().ToArray();
        foreach (var component in snapshot)
        {
            if (component.IsLive && component.HasStarted && !component.GameObject.IsDestroyPending)
            {
                component.Update();
            }
        }
    }
}
