using System.Reflection;

namespace TwoRooms.Engine.Scenes;

/// <summary>
/// A list of calls wired in the scene data: each names a component and one of its public
/// methods without parameters. Invoking the event makes the calls in list order.
/// </summary>
public sealed class SceneEvent : ICopyable
{
    private readonly List<(Component Target, MethodInfo Method)> calls = [];

    public int Count => calls.Count;

    public void Add(Component target, string methodName)
    {
        var method = target.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new ArgumentException($"{target.GetType().Name} has no public method {methodName}()");
        calls.Add((target, method));
    }

    public void Add(Action action) => calls.Add((new ActionTarget(action), ActionTarget.InvokeMethod));

    public void Invoke()
    {
        foreach (var (target, method) in calls.ToArray())
        {
            if (target is ActionTarget action)
            {
                action.Action();
            }
            else if (target.GameObject is { IsDestroyed: false })
            {
                method.Invoke(target, null);
            }
        }
    }

    public object CopyWith(Func<object?, object?> remap)
    {
        var copy = new SceneEvent();
        foreach (var (target, method) in calls)
        {
            copy.calls.Add(((Component)remap(target)!, method));
        }

        return copy;
    }

    /// <summary>Lets code subscribe plain delegates next to the calls wired in the data.</summary>
    private sealed class ActionTarget(Action action) : Component
    {
        public static readonly MethodInfo InvokeMethod = typeof(Action).GetMethod(nameof(Action.Invoke))!;

        public Action Action { get; } = action;
    }
}
