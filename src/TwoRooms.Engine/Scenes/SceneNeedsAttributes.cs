namespace TwoRooms.Engine.Scenes;

/// <summary>
/// The component looks up the scene object <see cref="Name"/> (with a <see cref="Component"/>,
/// when given) while it runs; the content validator reports a scene that lacks it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class NeedsObjectAttribute(string name, Type? component = null) : Attribute
{
    public string Name { get; } = name;

    public Type? Component { get; } = component;
}

/// <summary>The component uses a <see cref="Component"/> on its own object; the validator reports an object without one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class NeedsComponentAttribute(Type component) : Attribute
{
    public Type Component { get; } = component;
}

/// <summary>
/// The component keeps its object across scene loads, so the validator counts that object as
/// present in every scene (it comes from the scene loaded first).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class KeptAcrossScenesAttribute : Attribute;
