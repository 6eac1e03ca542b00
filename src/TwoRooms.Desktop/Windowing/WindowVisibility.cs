using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Whether the window is out of sight: minimised or hidden. That is the desktop's "background":
/// a change of focus alone leaves the window in sight. Read from SDL's window flags (Linux).
/// </summary>
public sealed class WindowVisibility
{
    private const uint Shown = 0x4;
    private const uint Hidden = 0x8;
    private const uint Minimized = 0x40;

    private bool seen;

    /// <summary>Out of sight now; a window not yet on the screen at start-up does not count, so the game never starts with a pause.</summary>
    public bool IsOutOfSight(IntPtr window)
    {
        if (!OperatingSystem.IsLinux() || window == IntPtr.Zero)
        {
            return false;
        }

        var flags = SDL_GetWindowFlags(window);
        var outOfSight = (flags & (Hidden | Minimized)) != 0;
        seen |= !outOfSight && (flags & Shown) != 0;
        return seen && outOfSight;
    }

    [DllImport("SDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);
}
