using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using TwoRooms.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// Samples the pointer and keyboard once per step into the engine's input. A press comes from the
/// window's event stream, so each one counts once however short it was, at the place it happened;
/// whether the pointer is held, and where it is otherwise, are polled (the first touch, else the
/// mouse). Positions are window pixels. A key counts in the step it went down.
/// </summary>
public sealed class InputSampler(PressEvents presses) : IDisposable
{
    private readonly List<Key> keysWentDown = [];
    private readonly List<Key> keysHeld = [];
    private KeyboardState previousKeys;
    private bool wasHeld;

    /// <summary>F11 or Alt+Enter went down in the last sampled frame.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Sample(InputState input)
    {
        var (pointer, held) = Pointer();
        var keys = Keyboard.GetState();
        keysWentDown.Clear();
        keysHeld.Clear();
        foreach (var key in keys.GetPressedKeys())
        {
            if (KeyMap.ToEngine.TryGetValue(key, out var engineKey))
            {
                (previousKeys.IsKeyUp(key) ? keysWentDown : keysHeld).Add(engineKey);
            }
        }

        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        FullscreenToggled = WentDown(keys, Keys.F11) || (alt && WentDown(keys, Keys.Enter));
        var began = PressBegan(held, ref pointer);
        input.Set(pointer, began, held, keysWentDown, keysHeld);
        wasHeld = held;
        previousKeys = keys;
    }

    public void Dispose() => presses.Dispose();

    /// <summary>Whether a press is handed to this step; it moves the pointer to where the press happened.</summary>
    private bool PressBegan(bool held, ref Vector2 pointer)
    {
        if (!presses.Watching)
        {
            return held && !wasHeld;
        }

        if (!presses.TryTake(out var pressedAt))
        {
            return false;
        }

        pointer = pressedAt;
        return true;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && previousKeys.IsKeyUp(key);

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
