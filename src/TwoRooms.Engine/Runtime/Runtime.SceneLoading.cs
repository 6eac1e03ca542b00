using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>
/// Scene loads. <see cref="LoadScene"/> only records the request; at the end of the frame the
/// current scene's objects are destroyed (survivors stay), the new scene's objects are built and
/// placed, and their enable steps run. Their start steps come at the start of the next frame.
/// The pictures the scene's file names are the scene's: they are released when it is left, after
/// its objects are gone (a picture the next scene names too stays loaded, shared). Those named by
/// an object kept across the load go with it instead, and are released when it is destroyed.
/// </summary>
public sealed partial class Runtime
{
    private string? pendingScene;
    private List<Picture> scenePictures = [];
    private bool buildingScene;

    /// <summary>The object whose field named each picture of the scene being built or on screen.</summary>
    private readonly Dictionary<Picture, GameObject> namedBy = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pictures named in a left scene's file by objects kept across the load: theirs until they are destroyed.</summary>
    private readonly Dictionary<GameObject, List<Picture>> keptPictures = [];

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
            buildingScene = true;
            roots = Resources.LoadingFor(pictures, () => source.Load(sceneName, this));
        }
        catch
        {
            LetGoOf(pictures);
            throw;
        }
        finally
        {
            buildingScene = false;
        }

        foreach (var root in sceneRoots.ToArray())
        {
            DestroyNow(root);
        }

        LetGoOf(scenePictures);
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

    /// <summary>Notes that a field of <paramref name="owner"/> names <paramref name="picture"/>, while a scene's file is being built.</summary>
    internal void NoteNamedBy(Picture picture, GameObject owner)
    {
        if (buildingScene)
        {
            namedBy[picture] = owner;
        }
    }

    /// <summary>Releases a scene's pictures, except those an object kept across the load named: they stay with it.</summary>
    private void LetGoOf(List<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (namedBy.Remove(picture, out var owner) && owner.Root.survivesLoad && !owner.IsDestroyed)
            {
                if (!keptPictures.TryGetValue(owner, out var kept))
                {
                    keptPictures[owner] = kept = [];
                }

                kept.Add(picture);
            }
            else
            {
                Resources.Release(picture);
            }
        }

        pictures.Clear();
    }

    /// <summary>A kept object being destroyed lets go of the pictures it took along.</summary>
    private void ReleaseKeptPictures(GameObject destroyed)
    {
        if (keptPictures.Remove(destroyed, out var pictures))
        {
            Resources.ReleaseAll(pictures);
        }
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
