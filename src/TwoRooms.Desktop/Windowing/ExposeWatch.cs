using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Hears SDL say that the window's picture was damaged (uncovered, shown or restored), which
/// MonoGame does not pass on, so a window that presents only changed frames can show its last
/// frame again. Where SDL cannot be reached this way, <see cref="Watching"/> is false and the
/// window presents every frame.
/// </summary>
internal sealed class ExposeWatch : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const byte Shown = 1;
    private const byte Exposed = 3;
    private const byte Restored = 9;

    private readonly Sdl.EventFilter watch;
    private int damaged;

    /// <summary>Starts watching; call it once SDL is running (after the game is made).</summary>
    public ExposeWatch()
    {
        watch = OnEvent;
        try
        {
            Sdl.SDL_AddEventWatch(watch, IntPtr.Zero);
            Watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another platform's SDL build under another name: every frame is presented
        }
    }

    public bool Watching { get; private set; }

    /// <summary>Whether the window was damaged since the last call.</summary>
    public bool Take() => Interlocked.Exchange(ref damaged, 0) == 1;

    public void Dispose()
    {
        if (Watching)
        {
            Sdl.SDL_DelEventWatch(watch, IntPtr.Zero);
            Watching = false;
        }
    }

    // SDL_WindowEvent: type, timestamp, windowID (4 bytes each), then the event's own code.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == WindowEvent && Marshal.ReadByte(sdlEvent, 12) is Shown or Exposed or Restored)
        {
            Volatile.Write(ref damaged, 1);
        }

        return 1;
    }
}
