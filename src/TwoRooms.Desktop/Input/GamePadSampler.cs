using Microsoft.Xna.Framework.Input;
using TwoRooms.Engine.Input;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// The presses of the first gamepad connected, once per step, into the engine's input: a button
/// counts in the step it goes down, and the left stick counts as the d-pad when pushed past
/// <see cref="StickPress"/> (and lets go below <see cref="StickRelease"/>, so a stick resting near
/// the line does not chatter). A pad unplugged presses nothing more; one plugged in (again) starts
/// with whatever it holds already counted, so a button held through the plug is no second press.
/// </summary>
public sealed class GamePadSampler(Func<int, GamePadState> read, int padCount)
{
    public const float StickPress = 0.6f, StickRelease = 0.3f;

    private static readonly (Buttons Button, PadButton Pad)[] ButtonMap =
    [
        (Buttons.DPadUp, PadButton.Up), (Buttons.DPadDown, PadButton.Down), (Buttons.DPadLeft, PadButton.Left), (Buttons.DPadRight, PadButton.Right),
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.Start, PadButton.Start),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
    ];

    private readonly HashSet<PadButton> held = [];
    private readonly HashSet<PadButton> stick = [];
    private readonly List<PadButton> wentDown = [];
    private int? used;

    /// <summary>The machine's gamepads, through MonoGame.</summary>
    public GamePadSampler()
        : this(GamePad.GetState, GamePad.MaximumGamePadCount)
    {
    }

    public void Sample(InputState input)
    {
        wentDown.Clear();
        var connected = used is { } index && read(index) is { IsConnected: true } state ? (index, state) : FirstConnected();
        if (connected is not var (pad, now))
        {
            used = null;
            held.Clear();
            stick.Clear();
        }
        else
        {
            var fresh = pad != used;
            used = pad;
            var down = Held(now);
            if (!fresh)
            {
                wentDown.AddRange(down.Where(b => !held.Contains(b)));
            }

            held.Clear();
            held.UnionWith(down);
        }

        input.SetPadButtons(wentDown);
    }

    private (int, GamePadState)? FirstConnected()
    {
        for (var i = 0; i < padCount; i++)
        {
            if (read(i) is { IsConnected: true } state)
            {
                return (i, state);
            }
        }

        return null;
    }

    private List<PadButton> Held(GamePadState state)
    {
        var down = ButtonMap.Where(m => state.IsButtonDown(m.Button)).Select(m => m.Pad).ToList();
        var left = state.ThumbSticks.Left; // y points up
        Stick(PadButton.Right, left.X);
        Stick(PadButton.Left, -left.X);
        Stick(PadButton.Up, left.Y);
        Stick(PadButton.Down, -left.Y);
        down.AddRange(stick.Where(s => !down.Contains(s)));
        return down;
    }

    private void Stick(PadButton way, float push)
    {
        if (push > (stick.Contains(way) ? StickRelease : StickPress))
        {
            stick.Add(way);
        }
        else
        {
            stick.Remove(way);
        }
    }
}
