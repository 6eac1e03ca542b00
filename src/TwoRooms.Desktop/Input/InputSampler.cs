using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using TwoRooms.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace TwoRooms.Desktop.Input;

/// <summary>
/// Samples mouse, touch and keyboard once per frame into the engine's input. The left button
/// or the first touch is the primary pointer; positions are window pixels. A key counts in the
/// frame it went down.
/// </summary>
public sealed class InputSampler
{
    private readonly List<Key> keysWentDown = [];
    private readonly List<Key> keysHeld = [];
    private KeyboardState previousKeys;
    private bool wasPressed;

    /// <summary>F11 or Alt+Enter went down in the last sampled frame.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Sample(InputState input)
    {
        var (pointer, pressed) = Pointer();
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
        input.Set(pointer, pressed && !wasPressed, pressed, keysWentDown, keysHeld);
        wasPressed = pressed;
        previousKeys = keys;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && previousKeys.IsKeyUp(key);

    /// <summary>The first touch while there is one, else the mouse.</summary>
    private static (Vector2 Position, bool Pressed) Pointer()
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
