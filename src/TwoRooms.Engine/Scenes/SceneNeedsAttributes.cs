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

/// <summary>
/// The component looks up every active object tagged <see cref="Tag"/> and uses the
/// <see cref="Component"/> on it; the validator reports a tagged object without one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class NeedsTaggedAttribute(string tag, Type component) : Attribute
{
    public string Tag { get; } = tag;

    public Type Component { get; } = component;
}

/// <summary>The component uses a <see cref="Component"/> on its own object; the validator reports an object without one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class NeedsComponentAttribute(Type component) : Attribute
{
    public Type Component { get; } = component;
}

/// <summary>
/// A reference field the scene must set (to an object carrying a <see cref="Carrying"/>, when
/// given), since the component uses it without a fallback; the validator reports it unset. A
/// template it names is checked as the scene's own objects are, for what its components need.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute(Type? carrying = null) : Attribute
{
    public Type? Carrying { get; } = carrying;
}

/// <summary>A text field naming a scene the component loads; the validator reports a name no scene file has.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>
/// The component keeps its object across scene loads, so the validator counts that object as
/// present in the scenes reached after the one that holds it (see <see cref="SceneEntryRule"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class KeptAcrossScenesAttribute : Attribute;

/// <summary>
/// How a run reaches its scenes, for the validator: through <see cref="FirstScene"/>, whose kept
/// objects (<see cref="KeptAcrossScenesAttribute"/>) every later scene then has, unless
/// <see cref="EntersAlone"/> says that a scene, given its root objects, is loaded on its own.
/// </summary>
public sealed record SceneEntryRule(string FirstScene, Func<IReadOnlyList<GameObject>, bool> EntersAlone);
