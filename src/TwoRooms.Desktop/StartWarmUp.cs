using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Story;

namespace TwoRooms.Desktop;

/// <summary>
/// Work that would otherwise wait on the path to the first frame, done on another thread while the
/// window and its OpenGL context are being made: the font is looked up, and the first scene is
/// entered and run for a few frames headless (reading its files and compiling the code that loads and
/// starts a scene), so the real load on the window's thread finds it all warm. Only the font's
/// file is kept; the headless copy is dropped, and whatever fails here is left for the real start
/// to meet and report.
/// </summary>
internal static class StartWarmUp
{
    public static void Begin(string scene) => _ = Task.Run(() =>
    {
        try
        {
            SystemFont.Find();
            EnterHeadless(scene);
        }
        catch (Exception)
        {
            // the real start meets the same problem and reports it
        }

        // The headless copy is garbage now. Collected here, its memory is what the real load fills;
        // left alone (a game allocates too little for the collector to run for minutes) the real load
        // would take as much again (about 1 MB resident).
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    });

    private static void EnterHeadless(string scene)
    {
        var host = HeadlessHost.ForContent(GameContent.Root, GameContent.Catalog());
        SceneEntry.Enter(host.Runtime, scene);
        host.Step(3);
    }
}
