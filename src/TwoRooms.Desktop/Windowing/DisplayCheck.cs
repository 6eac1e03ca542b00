using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Makes sure the window goes to a real display. Without one SDL would quietly draw into an
/// invisible off-screen surface, so on Linux the game asks for X11 (or Wayland, where a compositor
/// is named) only and stops at once when neither is there. Whether the X server DISPLAY names answers is asked only when the
/// window could not be made (SDL would blame OpenGL for that): a connection of its own before SDL's
/// costs the way to the first frame about 20 ms. Setting SDL_VIDEODRIVER yourself overrides this.
/// </summary>
public static class DisplayCheck
{
    public static void Ensure()
    {
        if (!Applies)
        {
            return;
        }

        var wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!wayland && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new HostStartException(
                "no display: the game opens a window, but neither DISPLAY nor WAYLAND_DISPLAY is set " +
                "(start it from a desktop session, or under Xvfb: xvfb-run -a ...)");
        }

        // Wayland only where a compositor is named: a failed try at it fills standard error.
        Sdl.SDL_SetHint("SDL_VIDEODRIVER", wayland ? "x11,wayland" : "x11");
    }

    /// <summary>After a failure: the one line to give when it is the X server that did not answer, else null.</summary>
    public static string? Unanswered()
    {
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        return Applies && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && !string.IsNullOrEmpty(x11) && XServerAnswers() == false
            ? $"no display: no X server answered at DISPLAY={x11} (is it running, and may this user reach it?)"
            : null;
    }

    private static bool Applies => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    /// <summary>Whether the X server DISPLAY names takes a connection; null when Xlib is not there to ask.</summary>
    private static bool? XServerAnswers()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
