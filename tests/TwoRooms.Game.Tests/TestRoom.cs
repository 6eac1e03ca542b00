using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Tests;

/// <summary>The test room from the content folder, run headless, with helpers that read it as the player sees it.</summary>
internal static class TestRoom
{
    public static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    public static readonly string PictureFolder = Path.Combine(ContentFolder, "pictures");

    public static ComponentCatalog Catalog() => new ComponentCatalog().Register(typeof(ScreenGraph).Assembly);

    /// <summary>Loads the room (or another scene of the content) and runs its first frame, in which the first wall is shown.</summary>
    public static HeadlessHost Open(PreferenceStore? store = null, IPictureSource? pictures = null, string scene = "TestRoom") =>
        Load(store, pictures, scene).Step();

    /// <summary>Loads the room (or another scene of the content folder); nothing has started yet.</summary>
    public static HeadlessHost Load(PreferenceStore? store = null, IPictureSource? pictures = null, string scene = "TestRoom")
    {
        var host = new HeadlessHost(
            new YamlSceneSource(ContentFolder, Catalog()),
            pictures ?? new FolderPictureSource(PictureFolder),
            store,
            audio: new RecordingAudioBackend(Path.Combine(ContentFolder, "sounds")));
        return host.LoadScene(scene);
    }

    /// <summary>The room started with a copy of its first active object tagged <paramref name="tag"/>, under the same name tag; the originals in scene order.</summary>
    public static (HeadlessHost Host, List<Engine.Scenes.GameObject> Originals) StartedWithARepeatedNameTag(string tag)
    {
        var host = Load();
        var originals = host.Runtime.FindAllWithTag(tag);
        host.Runtime.Instantiate(originals[0]);
        return (host.Step(), originals);
    }

    public static T Get<T>(this HeadlessHost host, string objectName) where T : class =>
        host.Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    public static string CurrentView(this HeadlessHost host) =>
        host.Get<ScreenGraph>("ScreenGraph").GetNowObject()?.Name ?? "";

    /// <summary>Taps each named object in turn, with a frame after each for whatever follows a view change.</summary>
    public static HeadlessHost TapAll(this HeadlessHost host, IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            host.TapObject(name).Step();
        }

        return host;
    }

    /// <summary>The objects of the room's views whose tap areas are on.</summary>
    public static string[] TappableInViews(this HeadlessHost host) =>
        host.Find("HomeManager2D").SelfAndDescendants()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<BoxCollider2D>() is { Enabled: true })
            .Select(o => o.Name)
            .Order(StringComparer.Ordinal)
            .ToArray();

    /// <summary>Effects heard from the sound manager, in order.</summary>
    public static string[] EffectsHeard(this HeadlessHost host) =>
        host.Audio.Played.Where(p => p is { Source: "SoundManager", Muted: false, Looping: false }).Select(p => p.Clip).ToArray();
}
