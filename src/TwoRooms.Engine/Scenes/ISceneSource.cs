namespace TwoRooms.Engine.Scenes;

/// <summary>Builds the objects of a scene by name; the runtime puts them into the world.</summary>
public interface ISceneSource
{
    /// <summary>
    /// The root objects of the scene, detached (not yet in any runtime). Throws
    /// <see cref="SceneLoadException"/> when the scene is missing or broken.
    /// </summary>
    IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime);

    /// <summary>Whether a scene of that name is there to load; a source that cannot tell says yes.</summary>
    bool Has(string sceneName) => true;
}

/// <summary>A scene or template file that cannot be loaded; the message names file, line, object path and field.</summary>
public sealed class SceneLoadException(string message, Exception? inner = null) : Exception(message, inner);
