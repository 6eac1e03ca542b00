using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Story;

namespace TwoRooms.Soak;

/// <summary>The game's built content beside this program, and headless runs over it.</summary>
public static class GameContent
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    public static ComponentCatalog Catalog() => new ComponentCatalog().Register(typeof(ScreenGraph).Assembly);

    /// <summary>Every scene the game has, in ordinal order.</summary>
    public static string[] Scenes() =>
        [.. Directory.GetFiles(Path.Combine(Folder, "scenes"), "*.yaml").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!];

    /// <summary>Starts a scene as the game reaches it (after the preload scene, where the scene needs it).</summary>
    public static HeadlessHost Enter(this HeadlessHost host, string scene)
    {
        SceneEntry.Enter(host.Runtime, scene);
        return host;
    }

    /// <summary>A headless run whose scenes and templates come from <paramref name="sceneRoot"/> (a damaged copy, say) and everything else from the game.</summary>
    public static HeadlessHost Host(PreferenceStore store, string? sceneRoot = null) =>
        new(new YamlSceneSource(sceneRoot ?? Folder, Catalog()),
            new FolderPictureSource(Path.Combine(Folder, "pictures")),
            store,
            audio: new RecordingAudioBackend(Path.Combine(Folder, "sounds")));
}
