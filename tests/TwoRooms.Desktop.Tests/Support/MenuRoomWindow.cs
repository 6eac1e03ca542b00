namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// The menu test room in a 540×960 window, so a window pixel is two pixels of the game picture;
/// clicks are given in pixels of the game picture.
/// </summary>
public static class MenuRoomWindow
{
    public static readonly GameArea Area = new(0, 0, 540, 960);

    /// <summary>Runs until quit, with a screenshot of the last frame in the run's folder.</summary>
    public static HostRun Start(XDisplay display, params string[] more) =>
        HostRun.Start(display, ["--scene", "MenuTestRoom", "--window", "540x960", "--frames", "36000", "--screenshot", "shot.png", .. more]);

    public static string Shot(this HostRun run) => Path.Combine(run.Folder, "shot.png");

    /// <summary>A press and release at a point of the game picture.</summary>
    public static void Click(this HostRun run, XDisplay display, int gameX, int gameY)
    {
        var (x, y) = Area.ToWindow(gameX, gameY);
        Tools.Xdotool(display, "mousemove", "--window", run.WindowId(display), x.ToString(), y.ToString(),
            "mousedown", "1", "sleep", "0.1", "mouseup", "1");
    }

    /// <summary>A press at a point of the game picture, held until <see cref="Release"/>.</summary>
    public static void Press(this HostRun run, XDisplay display, int gameX, int gameY)
    {
        var (x, y) = Area.ToWindow(gameX, gameY);
        Tools.Xdotool(display, "mousemove", "--window", run.WindowId(display), x.ToString(), y.ToString(), "mousedown", "1");
    }

    public static void Release(XDisplay display) => Tools.Xdotool(display, "mouseup", "1");

    /// <summary>Hides the window and shows it again, as a player leaving the game and coming back.</summary>
    public static void HideAndShow(this HostRun run, XDisplay display)
    {
        var window = run.WindowId(display);
        Tools.Xdotool(display, "windowunmap", "--sync", window, "sleep", "0.3", "windowmap", "--sync", window, "sleep", "0.3");
    }

    /// <summary>The pixel of the screenshot at a point of the game picture.</summary>
    public static Rgb At(this IPixels shot, int gameX, int gameY)
    {
        var (x, y) = Area.ToWindow(gameX, gameY);
        return shot[x, y];
    }

    // Where the room's controls are, in pixels of the game picture (see content/templates/Menu.yaml).
    public const int MenuTabX = 950, MenuTabY = 240;
    public const int HintEntryX = 540, HintEntryY = 710;
    public const int YesX = 380, YesY = 720;
    public const int AdCloseX = 990, AdCloseY = 100;
}
