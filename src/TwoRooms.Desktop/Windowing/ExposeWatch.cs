using System.Runtime.InteropServices;

namespace TwoRooms.Desktop.Windowing;

/// <summary>
/// Hears SDL say that the window's picture was damaged (uncovered, shown or restored), which
/// MonoGame does not pass on, so a window that presents only changed frames can show its last
/// frame again. Where SDL cannot be reached this way, <see cref="SdlEventWatch.Watching"/> is false
/// and the window presents every frame.
/// </summary>
internal sealed class ExposeWatch : SdlEventWatch
{
    private const uint WindowEvent = 0x200;
    private const byte Shown = 1;
    private const byte Exposed = 3;
    private const byte Restored = 9;

    private int damaged;

    /// <summary>Whether the window was damaged since the last call.</summary>
    public bool Take() => Interlocked.Exchange(ref damaged, 0) == 1;

    // SDL_WindowEvent goes on with the event's own code.
    protected override void Heard(IntPtr sdlEvent)
    {
        if (TypeOf(sdlEvent) == WindowEvent && Marshal.ReadByte(sdlEvent, 12) is Shown or Exposed or Restored)
        {
            Volatile.Write(ref damaged, 1);
        }
    }
}
