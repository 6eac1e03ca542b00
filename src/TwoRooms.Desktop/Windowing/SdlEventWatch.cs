using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// A listener on SDL's event queue: SDL calls <see cref="Heard"/> for every event as it is queued,
/// before MonoGame polls it, so nothing MonoGame drops or merges is lost. The delegate is kept here
/// for as long as SDL holds it. Where SDL cannot be reached under our library name (another
/// platform's build), <see cref="Watching"/> is false and nothing is heard.
/// </summary>
public abstract class SdlEventWatch : IDisposable
{
    private readonly Sdl.EventFilter filter;

    /// <summary>Starts listening; make one once SDL is running (after the game is made).</summary>
    protected SdlEventWatch()
    {
        filter = OnEvent;
        try
        {
            Sdl.SDL_AddEventWatch(filter, IntPtr.Zero);
            Watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // its owner decides what that means: the expose watch presents every frame, the press stream refuses to start
        }
    }

    public bool Watching { get; private set; }

    public void Dispose()
    {
        if (Watching)
        {
            Sdl.SDL_DelEventWatch(filter, IntPtr.Zero);
            Watching = false;
        }
    }

    /// <summary>One queued event; every event starts with its type, timestamp and window id (4 bytes each).</summary>
    protected abstract void Heard(IntPtr sdlEvent);

    protected static uint TypeOf(IntPtr sdlEvent) => (uint)Marshal.ReadInt32(sdlEvent);

    // The return value is ignored for watches.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        Heard(sdlEvent);
        return 1;
    }
}
