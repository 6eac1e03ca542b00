using TwoRooms.Engine;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Story;

/// <summary>
/// How a run enters its first scene. A story scene relies on what the preload scene keeps for
/// every later scene (the sound manager, the tap input); started on its own, for development or a
/// soak run, it is entered the way the game reaches it: the preload scene runs its first frame,
/// then the scene loads. A scene that brings its own tap input (a test room) is entered alone.
/// </summary>
public static class SceneEntry
{
    /// <summary>The scene a run starts in: it makes what lives through every scene, then goes on to the title.</summary>
    public const string Preload = "PreLoad";

    /// <summary>The object that carries the tap input; a scene with one of its own needs no preload.</summary>
    private const string TapInput = "MyRaycast";

    /// <summary>The same rule for the validator: every scene but one with its own tap input has what the preload scene keeps.</summary>
    public static SceneEntryRule Rule { get; } = new(Preload, roots => roots.Any(r => r.SelfAndDescendants().Any(o => o.Name == TapInput)));

    public static void Enter(Runtime runtime, string scene)
    {
        runtime.LoadSceneNow(scene);
        if (scene == Preload || runtime.Find(TapInput) != null || !runtime.HasScene(Preload))
        {
            return;
        }

        runtime.LoadSceneNow(Preload);
        runtime.Step(1f / 60f);
        runtime.LoadSceneNow(scene);
    }
}
