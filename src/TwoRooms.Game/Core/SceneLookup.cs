using System.Collections.Concurrent;
using System.Reflection;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core;

/// <summary>
/// How the game reaches its collaborators: by scene-object name, always on behalf of a component
/// that declares the look-up (<see cref="NeedsObjectAttribute"/>, with the component type it finds
/// there), so that the validator checks every look-up the game makes. A look-up its component did
/// not declare is a fault of the code and fails at once, in whatever test runs it; a missing object
/// or component is a content error, and fails loudly with the name instead of a bare null reference.
/// </summary>
public static class SceneLookup
{
    private static readonly ConcurrentDictionary<Type, NeedsObjectAttribute[]> Declared = new();

    /// <summary>The active object named <paramref name="objectName"/>, which <paramref name="owner"/> declares it needs.</summary>
    public static GameObject FindObject(this Component owner, string objectName)
    {
        Require(owner, objectName, null);
        return Find(owner, objectName);
    }

    /// <summary>The <typeparamref name="T"/> on the active object named <paramref name="objectName"/>, which <paramref name="owner"/> declares it needs with one.</summary>
    public static T FindComponent<T>(this Component owner, string objectName) where T : class
    {
        Require(owner, objectName, typeof(T));
        return Find(owner, objectName).GetComponent<T>()
            ?? throw new InvalidOperationException($"scene object \"{objectName}\" has no {typeof(T).Name}");
    }

    /// <summary>The <typeparamref name="T"/> on the component's own object; a scene without it is a content error naming the object.</summary>
    public static T GetRequiredComponent<T>(this Component component) where T : class =>
        component.GetComponent<T>()
            ?? throw new InvalidOperationException($"\"{component.GameObject.Name}\" has no {typeof(T).Name}");

    /// <summary>A field the scene must set on <paramref name="owner"/>; left unset it is a content error naming the object and the field.</summary>
    public static T Authored<T>(this Component owner, T? field, string name) where T : class =>
        field ?? throw new InvalidOperationException($"\"{owner.GameObject.Name}\" has no {name} set");

    /// <summary>Switches the object's 2D box collider, when it has one.</summary>
    public static void SetColliderEnabled(this GameObject target, bool enabled)
    {
        if (target.GetComponent<BoxCollider2D>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    private static GameObject Find(Component owner, string objectName) =>
        owner.Runtime.Find(objectName) ?? throw new InvalidOperationException($"no active scene object \"{objectName}\"");

    /// <summary>A look-up is declared by a need of that name whose component is what it asks for (or a kind of it).</summary>
    private static void Require(Component owner, string objectName, Type? wanted)
    {
        var needs = Declared.GetOrAdd(owner.GetType(), static t => [.. t.GetCustomAttributes<NeedsObjectAttribute>()]);
        if (!needs.Any(n => n.Name == objectName && (wanted == null || (n.Component != null && wanted.IsAssignableFrom(n.Component)))))
        {
            var with = wanted == null ? "" : $", typeof({wanted.Name})";
            throw new InvalidOperationException($"{owner.GetType().Name} looks up \"{objectName}\" without declaring it: it needs [NeedsObject(\"{objectName}\"{with})]");
        }
    }
}
