namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Makes sure the window goes to a real display. Without one SDL would quietly draw into an
/// invisible off-screen surface, so on Linux the game asks for X11 or Wayland only and stops at
/// once when neither is there. Setting SDL_VIDEODRIVER yourself overrides this.
/// </summary>
public static class DisplayCheck
{
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
        {
            return;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new HostStartException(
                "no display: the game opens a window, but neither DISPLAY nor WAYLAND_DISPLAY is set " +
                "(start it from a desktop session, or under Xvfb: xvfb-run -a ...)");
        }

        Sdl.SDL_SetHint("SDL_VIDEODRIVER", "x11,wayland");
    }
}
