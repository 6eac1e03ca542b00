using System.Numerics;
using System.Runtime.InteropServices;
using TwoRooms.Desktop.Windowing;
using TwoRooms.Engine.Input;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// Every left-button press and every key going down or up that the window receives, taken from
/// SDL's event stream as the events arrive, in their order. Polling once a step loses a press and
/// release that fall between two steps (a touchpad tap, a quick click, a key tapped by a tool); the
/// stream never does. SDL turns a touch into a left-button press too, so touches are counted here
/// as well. A held key's auto-repeat is no new press.
/// </summary>
public sealed class PressEvents : SdlEventWatch
{
    private const uint KeyDown = 0x300;
    private const uint KeyUp = 0x301;
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;
    private const ushort AltModifiers = 0x0100 | 0x0200;

    private readonly Queue<Vector2> presses = new();
    private readonly Queue<KeyChange> keys = new();

    /// <summary>Starts listening; make it once SDL is running (after the game is made).</summary>
    public PressEvents()
    {
        if (!Watching)
        {
            throw new PlatformNotSupportedException("SDL's event queue cannot be reached, so no click or key would arrive");
        }
    }

    /// <summary>The oldest press not yet handed out, if any: one per step, so none is lost or merged.</summary>
    public bool TryTake(out Vector2 position)
    {
        lock (presses)
        {
            return presses.TryDequeue(out position);
        }
    }

    /// <summary>The oldest key change not yet handed out, if <paramref name="admit"/> takes it; else it waits for the next step.</summary>
    public bool TryTakeKey(Predicate<KeyChange> admit, out KeyChange change)
    {
        lock (presses)
        {
            return keys.TryPeek(out change) && admit(change) && keys.TryDequeue(out change);
        }
    }

    // SDL_MouseButtonEvent goes on: which (4), button, state, clicks, padding, x, y (4 each).
    // SDL_KeyboardEvent goes on: state, repeat, two padding bytes, then the key: scan code, key code (4 each), modifiers (2).
    protected override void Heard(IntPtr sdlEvent)
    {
        var type = TypeOf(sdlEvent);
        if (type == MouseButtonDown && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
        {
            var position = new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
            lock (presses)
            {
                presses.Enqueue(position);
            }
        }
        else if (type is KeyDown or KeyUp && Marshal.ReadByte(sdlEvent, 13) == 0
            && KeyMap.ToEngine.TryGetValue(Marshal.ReadInt32(sdlEvent, 20), out var key))
        {
            var alt = (Marshal.ReadInt16(sdlEvent, 24) & AltModifiers) != 0;
            lock (presses)
            {
                keys.Enqueue(new KeyChange(key, type == KeyDown, alt));
            }
        }
    }
}
