using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using TwoRooms.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// Samples the pointer and keyboard once per step into the engine's input. Presses of the button
/// and of keys come from the window's event stream, so each one counts once however short it was,
/// in the step after it happened (a click at the place it happened); whether the pointer is held,
/// and where it is otherwise, are polled (the first touch, else the mouse). Positions are window pixels.
/// </summary>
public sealed class InputSampler(PressEvents presses) : IDisposable
{
    private readonly List<Key> keysWentDown = [];
    private readonly HashSet<Key> keysHeld = [];

    /// <summary>F11 or Alt+Enter went down in the last sampled step.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Sample(InputState input)
    {
        var (pointer, held) = Pointer();
        var began = presses.TryTake(out var pressedAt);
        TakeKeys();
        input.Set(began ? pressedAt : pointer, began, held, keysWentDown, keysHeld);
    }

    public void Dispose() => presses.Dispose();

    /// <summary>
    /// The key changes since the last step, in order. A second press of a key already pressed in
    /// this step waits, with all that came after it, for the next: two quick taps are two presses.
    /// </summary>
    private void TakeKeys()
    {
        keysWentDown.Clear();
        FullscreenToggled = false;
        while (presses.TryTakeKey(change => !change.Down || !keysWentDown.Contains(change.Key), out var change))
        {
            if (!change.Down)
            {
                keysHeld.Remove(change.Key);
                continue;
            }

            keysHeld.Add(change.Key);
            keysWentDown.Add(change.Key);
            FullscreenToggled |= change.Key == Key.F11 || (change.Key == Key.Enter && change.Alt);
        }
    }

    /// <summary>The first touch while there is one, else the mouse.</summary>
    private static (Vector2 Position, bool Held) Pointer()
    {
        foreach (var touch in TouchPanel.GetState())
        {
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
            {
                return (new Vector2(touch.Position.X, touch.Position.Y), true);
            }
        }

        var mouse = Mouse.GetState();
        return (new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed);
    }
}
