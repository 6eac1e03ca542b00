using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Tests.Fixtures;

/// <summary>Scenes built in code: each name maps to a function that makes the scene's fresh root objects.</summary>
public sealed class CodeScenes : ISceneSource
{
    private readonly Dictionary<string, Func<GameObject[]>> scenes = [];

    public CodeScenes With(string name, Func<GameObject[]> build)
    {
        scenes[name] = build;
        return this;
    }

    public IReadOnlyList<GameObject> Load(string sceneName, Runtime runtime) =>
        scenes.TryGetValue(sceneName, out var build) ? build() : throw new SceneLoadException($"no scene \"{sceneName}\"");
}
