using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// How a still window sleeps: in SDL, until the window system sends anything (a press, a key, the
/// pointer, a resize, an expose) or a deadline passes. The event stays queued for MonoGame, and the
/// event watches hear it as it arrives, so the press that wakes the window counts in the step that
/// follows at once.
/// </summary>
internal static class StillWait
{
    private const uint UserEvent = 0x8000;

    /// <summary>Waits for the next event, at most <paramref name="longest"/>.</summary>
    public static void ForEvent(TimeSpan longest) => SDL_WaitEventTimeout(IntPtr.Zero, (int)Math.Ceiling(longest.TotalMilliseconds));

    /// <summary>Ends a wait from any thread (SDL's queue takes events from any thread).</summary>
    public static void Wake()
    {
        var sdlEvent = Marshal.AllocHGlobal(64);
        try
        {
            Marshal.Copy(new byte[64], 0, sdlEvent, 64);
            Marshal.WriteInt32(sdlEvent, (int)UserEvent);
            SDL_PushEvent(sdlEvent);
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }

    /// <summary>With no event to fill in, the next event is left in the queue.</summary>
    [DllImport(Sdl.Library)]
    private static extern int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeoutMilliseconds);

    [DllImport(Sdl.Library)]
    private static extern int SDL_PushEvent(IntPtr sdlEvent);
}
