using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>
/// The one runner of component steps. Every step (enable, start, per-frame, pause, resume,
/// disable, destroy) goes through <see cref="RunStep"/>: one that throws ends there, the log names
/// the component, the step and the object, and the caller goes on with the next component. The
/// component then gets no more per-frame steps (<see cref="Component.HasFaulted"/>), so a fault
/// that would repeat every frame is one line.
/// </summary>
public sealed partial class Runtime
{
    private static readonly ComponentStep EnableStep = new("enable", static c => c.OnEnable());
    private static readonly ComponentStep DisableStep = new("disable", static c => c.OnDisable());
    private static readonly ComponentStep StartStep = new("start", static c => c.Start());
    private static readonly ComponentStep UpdateStep = new("update", static c => c.Update());
    private static readonly ComponentStep PauseStep = new("pause", static c => c.OnApplicationPause(true));
    private static readonly ComponentStep ResumeStep = new("resume", static c => c.OnApplicationPause(false));
    private static readonly ComponentStep DestroyStep = new("destroy", static c => c.OnDestroy());

    private void RunStep(Component component, ComponentStep step)
    {
        try
        {
            step.Run(component);
        }
        catch (Exception e)
        {
            var stopped = component.HasUpdateStep && !component.HasFaulted ? " (its per-frame step is stopped)" : "";
            component.HasFaulted = true;
            Faults.Report(e, $"{component.GetType().Name} {step.Name} on {component.GameObject.Path}{stopped}");
        }
    }

    private sealed record ComponentStep(string Name, Action<Component> Run);
}
