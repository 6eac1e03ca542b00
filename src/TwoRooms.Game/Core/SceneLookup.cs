using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core;

/// <summary>
/// How the game reaches its collaborators: by scene-object name. A missing object or component
/// is a content error, so it fails loudly with the name instead of a bare null reference.
/// </summary>
public static class SceneLookup
{
    /// <summary>The active object named <paramref name="objectName"/>.</summary>
    public static GameObject FindObject(this Runtime runtime, string objectName) =>
        runtime.Find(objectName) ?? throw new InvalidOperationException($"no active scene object \"{objectName}\"");

    /// <summary>The <typeparamref name="T"/> on the active object named <paramref name="objectName"/>.</summary>
    public static T FindComponent<T>(this Runtime runtime, string objectName) where T : class
    {
        var found = runtime.FindObject(objectName);
        return found.GetComponent<T>()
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
}
