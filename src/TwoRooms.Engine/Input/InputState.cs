using System.Numerics;

namespace TwoRooms.Engine.Input;

/// <summary>
/// What the player did, sampled once at the start of a frame: the pointer in window pixels,
/// whether the primary press began in this frame or is held, the keys that went down and the
/// gamepad's buttons that went down.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<PadButton> padDown = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary button or first touch went down in this frame.</summary>
    public bool PrimaryPressBegan { get; private set; }

    public bool PrimaryHeld { get; private set; }

    public IReadOnlyCollection<Key> KeysDown => keysDown;

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>Whether the key is held in this frame, down since this frame or earlier.</summary>
    public bool GetKey(Key key) => keysHeld.Contains(key) || keysDown.Contains(key);

    public IReadOnlyCollection<PadButton> PadButtonsDown => padDown;

    /// <summary>Whether the gamepad's button (or its stick, pushed that way) went down in this frame.</summary>
    public bool GetPadButtonDown(PadButton button) => padDown.Contains(button);

    /// <summary>Adds the gamepad's presses of this frame to the sample; a new sample starts with none.</summary>
    public void SetPadButtons(IReadOnlyCollection<PadButton> down)
    {
        padDown.Clear();
        if (down.Count > 0)
        {
            padDown.UnionWith(down); // a step without a press allocates nothing
        }
    }

    /// <summary>Makes this frame's sample a press at a screen point, as a click there would be; the keys stay as they are.</summary>
    public void PressAt(Vector2 screenPoint)
    {
        PointerPosition = screenPoint;
        PrimaryPressBegan = true;
        PrimaryHeld = true;
    }

    /// <summary>Replaces the state with a new frame's sample.</summary>
    public void Set(Vector2 pointer, bool pressBegan, bool held, IEnumerable<Key>? keysDownThisFrame = null, IEnumerable<Key>? keysHeldThisFrame = null)
    {
        PointerPosition = pointer;
        PrimaryPressBegan = pressBegan;
        PrimaryHeld = held || pressBegan;
        keysDown.Clear();
        if (keysDownThisFrame != null)
        {
            keysDown.UnionWith(keysDownThisFrame);
        }

        padDown.Clear();
        keysHeld.Clear();
        if (keysHeldThisFrame != null)
        {
            keysHeld.UnionWith(keysHeldThisFrame);
        }
    }
}
