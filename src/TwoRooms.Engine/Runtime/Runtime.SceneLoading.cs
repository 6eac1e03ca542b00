using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>
/// Scene loads. <see cref="LoadScene"/> only records the request; at the end of the frame the
/// current scene's objects are destroyed (survivors stay), the new scene's objects are built and
/// placed, and their enable steps run. Their start steps come at the start of the next frame.
/// The pictures the scene's file names are the scene's: they are released when it is left, after
/// its objects are gone (a picture the next scene names too stays loaded, shared).
/// </summary>
public sealed partial class Runtime
{
    private string? pendingScene;
    private List<Picture> scenePictures = [];

    /// <summary>
    /// Raised after every scene load, once the new scene's objects are placed and enabled (before
    /// their start steps): the place for a host to add objects of its own to each scene.
    /// </summary>
    public event Action? SceneLoaded;

    /// <summary>Whether the scene source has a scene of that name.</summary>
    public bool HasScene(string sceneName) => sceneSource?.Has(sceneName) ?? false;

    /// <summary>Loads a scene at the end of the current frame; the last request in a frame wins.</summary>
    public void LoadScene(string sceneName) => pendingScene = sceneName;

    /// <summary>Loads a scene right away, between frames (the host's first scene, tests).</summary>
    public void LoadSceneNow(string sceneName)
    {
        var source = sceneSource ?? throw new InvalidOperationException("this runtime has no scene source");
        var pictures = new List<Picture>();
        IReadOnlyList<GameObject> roots;
        try
        {
            roots = Resources.LoadingFor(pictures, () => source.Load(sceneName, this));
        }
        catch
        {
            Resources.ReleaseAll(pictures);
            throw;
        }

        foreach (var root in sceneRoots.ToArray())
        {
            DestroyNow(root);
        }

        Resources.ReleaseAll(scenePictures);
        scenePictures = pictures;

        ActiveSceneName = sceneName;
        foreach (var root in roots)
        {
            AddRoot(root);
        }

        foreach (var root in roots)
        {
            RefreshLiveness(root);
        }

        Tweens.DropFinishedTargets();
        SceneLoaded?.Invoke();
    }

    private void LoadPendingScene()
    {
        if (pendingScene is { } name)
        {
            pendingScene = null;
            LoadSceneNow(name);
        }
    }
}
