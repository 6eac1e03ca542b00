using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Makes sure the window goes to a real display. Without one SDL would quietly draw into an
/// invisible off-screen surface, so on Linux the game asks for X11 or Wayland only and stops at
/// once when neither is there, or when DISPLAY names an X server that does not answer (SDL would
/// blame OpenGL for that). Setting SDL_VIDEODRIVER yourself overrides this.
/// </summary>
public static class DisplayCheck
{
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
        {
            return;
        }

        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            throw new HostStartException(
                "no display: the game opens a window, but neither DISPLAY nor WAYLAND_DISPLAY is set " +
                "(start it from a desktop session, or under Xvfb: xvfb-run -a ...)");
        }

        if (string.IsNullOrEmpty(wayland) && XServerAnswers() == false)
        {
            throw new HostStartException(
                $"no display: no X server answered at DISPLAY={x11} (is it running, and may this user reach it?)");
        }

        Sdl.SDL_SetHint("SDL_VIDEODRIVER", "x11,wayland");
    }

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
