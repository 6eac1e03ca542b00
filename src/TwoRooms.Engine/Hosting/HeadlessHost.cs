using System.Numerics;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, for tests and tools: load a scene, step frames, tap a screen
/// point or a named object (through the camera and the real raycast), press keys, pause and
/// resume, and read back the log, the sounds played and the store.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(ISceneSource scenes, IPictureSource? pictures = null, PreferenceStore? store = null, Ads.AdSettings? ads = null, int width = 1080, int height = 1920, RecordingAudioBackend? audio = null)
    {
        Audio = audio ?? new RecordingAudioBackend();
        Runtime = new Runtime(new RuntimeServices
        {
            Scenes = scenes,
            Pictures = pictures,
            Audio = Audio,
            Preferences = store,
            Ads = ads,
        });
        Audio.Frame = () => Runtime.Time.FrameCount;
        Runtime.Screen.Resize(width, height);
    }

    /// <summary>
    /// A host over a content folder as the build lays it out: scenes and templates from YAML,
    /// pictures from pictures/, clips that exist only where sounds/ has the WAV file; the
    /// application's content path is the folder, so what the game reads beside the scenes is its own.
    /// </summary>
    public static HeadlessHost ForContent(string contentRoot, ComponentCatalog catalog, PreferenceStore? store = null, Ads.AdSettings? ads = null, int width = 1080, int height = 1920)
    {
        var host = new HeadlessHost(
            new YamlSceneSource(contentRoot, catalog),
            new FolderPictureSource(Path.Combine(contentRoot, "pictures")),
            store,
            ads,
            width,
            height,
            new RecordingAudioBackend(Path.Combine(contentRoot, "sounds")));
        host.Runtime.Application.ContentPath = contentRoot;
        return host;
    }

    public Runtime Runtime { get; }

    public RecordingAudioBackend Audio { get; }

    public PreferenceStore Store => Runtime.Preferences;

    public IEnumerable<string> LogTexts => Runtime.Log.Texts;

    public HeadlessHost LoadScene(string name)
    {
        Runtime.LoadSceneNow(name);
        return this;
    }

    /// <summary>Runs frames with the pointer idle.</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(Runtime.Input.PointerPosition, pressBegan: false);
        }

        return this;
    }

    /// <summary>One frame in which the primary press begins at a screen point.</summary>
    public HeadlessHost Tap(Vector2 screenPoint)
    {
        Frame(screenPoint, pressBegan: true);
        return this;
    }

    /// <summary>Taps the centre of the named active object's collider, as the player would see it.</summary>
    public HeadlessHost TapObject(string name) => Tap(ScreenPointOf(name));

    /// <summary>One frame in which the pointer is held down (not a new press).</summary>
    public HeadlessHost Hold(Vector2 screenPoint, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(screenPoint, pressBegan: false, held: true);
        }

        return this;
    }

    /// <summary>One frame in which the keys went down.</summary>
    public HeadlessHost PressKey(params Key[] keys)
    {
        Runtime.Input.Set(Runtime.Input.PointerPosition, false, false, keys);
        Runtime.Step(FrameSeconds);
        return this;
    }

    /// <summary>Frames in which the keys are held down, the pointer idle.</summary>
    public HeadlessHost HoldKeys(int frames, params Key[] keys)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Input.Set(Runtime.Input.PointerPosition, false, false, null, keys);
            Runtime.Step(FrameSeconds);
        }

        return this;
    }

    public HeadlessHost Pause()
    {
        Runtime.SetPaused(true);
        return this;
    }

    public HeadlessHost Resume()
    {
        Runtime.SetPaused(false);
        return this;
    }

    public GameObject Find(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'");

    /// <summary>Where the centre of an object's collider appears on the screen.</summary>
    public Vector2 ScreenPointOf(string name) => ScreenPointOf(Find(name));

    /// <summary>Where the centre of the object's collider appears on the screen.</summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        var collider = target.GetComponent<BoxCollider2D>() ?? throw new InvalidOperationException($"'{target.Name}' has no collider");
        var camera = Runtime.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        var centre = target.Transform.WorldMatrix.Apply(new Vector3(collider.Offset, 0));
        return camera.WorldToScreen(centre);
    }

    private void Frame(Vector2 pointer, bool pressBegan, bool held = false)
    {
        Runtime.Input.Set(pointer, pressBegan, held);
        Runtime.Step(FrameSeconds);
    }
}
