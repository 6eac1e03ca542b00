using System.Numerics;
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Game.Tests;

/// <summary>The menu test room from the content folder, run headless, with the ad network answering as asked.</summary>
internal static class MenuRoom
{
    /// <summary>Frames until a request fills or fails at the network's default delay.</summary>
    public const int AdDelayFrames = 30;

    /// <summary>Loads the room and runs its first frame, in which every placement asks for its ad.</summary>
    public static HeadlessHost Open(AdFill fill = AdFill.Fill, IPictureSource? pictures = null)
    {
        var host = new HeadlessHost(
            new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog()),
            pictures ?? new FolderPictureSource(TestRoom.PictureFolder),
            ads: new AdSettings { Fill = fill },
            audio: new RecordingAudioBackend(Path.Combine(TestRoom.ContentFolder, "sounds")));
        return host.LoadScene("MenuTestRoom").Step();
    }

    /// <summary>Runs frames until the ads asked for in the first frame have their answer.</summary>
    public static HeadlessHost AfterAdsAnswer(this HeadlessHost host) => host.Step(AdDelayFrames);

    /// <summary>
    /// A point of the room's close-up Element1_1 that the open menu's panel covers, where it is no
    /// entry: the panel's margin left of the hint entry.
    /// </summary>
    public static Vector2 PanelOverElement1_1(this HeadlessHost host) =>
        host.Runtime.MainCamera!.WorldToScreen(new Vector3(-3.4f, 2.5f, 0));

    public static bool IsActive(this HeadlessHost host, string name) => host.Runtime.Find(name) is not null;

    /// <summary>The lines logged since the mark, in order.</summary>
    public static string[] LogSince(this HeadlessHost host, int mark) => host.LogTexts.Skip(mark).ToArray();

    public static int LogMark(this HeadlessHost host) => host.LogTexts.Count();
}
