using System.Numerics;
using System.Runtime.InteropServices;
using TwoRooms.Desktop.Windowing;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// Every left-button press the window receives, with the place it happened, taken from SDL's
/// event stream as the events arrive. Polling the button once a step loses a press and release
/// that fall between two steps (a touchpad tap, a quick click); the stream never does. SDL turns
/// a touch into a left-button press too, so touches are counted here as well.
/// </summary>
public sealed class PressEvents : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;

    private readonly Queue<Vector2> presses = new();
    private readonly Sdl.EventFilter watch;
    private bool watching;

    private PressEvents() => watch = OnEvent;

    /// <summary>False where the SDL library could not be reached; the pointer is then polled only.</summary>
    public bool Watching => watching;

    /// <summary>Starts watching the window's events; call it once SDL is running (after the game is made).</summary>
    public static PressEvents Start()
    {
        var events = new PressEvents();
        try
        {
            Sdl.SDL_AddEventWatch(events.watch, IntPtr.Zero);
            events.watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another platform's SDL build under another name: polling still sees held presses
        }

        return events;
    }

    /// <summary>The oldest press not yet handed out, if any: one per step, so none is lost or merged.</summary>
    public bool TryTake(out Vector2 position)
    {
        lock (presses)
        {
            return presses.TryDequeue(out position);
        }
    }

    public void Dispose()
    {
        if (watching)
        {
            Sdl.SDL_DelEventWatch(watch, IntPtr.Zero);
            watching = false;
        }
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
        {
            var position = new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
            lock (presses)
            {
                presses.Enqueue(position);
            }
        }

        return 1;
    }
}
