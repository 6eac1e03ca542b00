using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// The size an X11 window really has, asked of the X server. SDL takes a fullscreen request as
/// done and reports the display's size, even where no window manager carried it out and the
/// window kept its old size; the server knows better.
/// </summary>
internal static class X11Geometry
{
    /// <summary>The client size of the SDL window on X11; null under another window system.</summary>
    public static (int Width, int Height)? ClientSize(IntPtr sdlWindow)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var info = new Sdl.WindowSystemInfo();
        Sdl.SDL_GetVersion(out info.Version);
        if (!Sdl.SDL_GetWindowWMInfo(sdlWindow, ref info) || info.Subsystem != Sdl.WindowSystemInfo.X11)
        {
            return null;
        }

        return XGetGeometry(info.Display, info.Window, out _, out _, out _, out var width, out var height, out _, out _) != 0
            ? ((int)width, (int)height)
            : null;
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
}
