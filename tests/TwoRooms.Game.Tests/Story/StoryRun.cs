using TwoRooms.Engine;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Persistence;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Story;

namespace TwoRooms.Game.Tests.Story;

/// <summary>The game as it starts: the preload scene first, then whatever its scene change brings, headless.</summary>
internal static class StoryRun
{
    /// <summary>Frames a fade of the given seconds takes, and one more for what its completion asks for.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60) + 1;

    /// <summary>
    /// Starts from the preload scene as the desktop does and runs its one frame; the next scene
    /// (the title, unless <paramref name="next"/> names another) is loaded and starts in the next step.
    /// </summary>
    public static HeadlessHost Launch(PreferenceStore? store = null, AdFill fill = AdFill.None, string? next = null)
    {
        var host = new HeadlessHost(
            new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog()),
            new FolderPictureSource(TestRoom.PictureFolder),
            store,
            new AdSettings { Fill = fill },
            audio: new RecordingAudioBackend(Path.Combine(TestRoom.ContentFolder, "sounds")));
        host.Runtime.Application.Platform = AppState.DesktopPlatform;
        host.LoadScene("PreLoad");
        if (next != null)
        {
            host.Get<PreLoadMain>("PreLoad").nextScene = next;
        }

        return host.Step();
    }

    public static string Scene(this HeadlessHost host) => host.Runtime.ActiveSceneName;

    /// <summary>Runs frames until the scene is loaded, at most <paramref name="frames"/>.</summary>
    public static HeadlessHost StepUntil(this HeadlessHost host, string scene, int frames)
    {
        for (var i = 0; i < frames && host.Scene() != scene; i++)
        {
            host.Step();
        }

        return host;
    }

    /// <summary>Closes the full-screen ad on the screen, as the player would, and runs the frame its event comes in.</summary>
    public static HeadlessHost CloseAd(this HeadlessHost host)
    {
        var shown = host.Runtime.Ads.Showing ?? throw new InvalidOperationException("no ad is showing");
        shown.Close();
        return host.Step();
    }
}
