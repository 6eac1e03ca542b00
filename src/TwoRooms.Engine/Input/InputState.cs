using System.Numerics;

namespace TwoRooms.Engine.Input;

/// <summary>
/// What the player did, sampled once at the start of a frame: the pointer in window pixels,
/// whether the primary press began in this frame or is held, and the keys that went down.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysHeld = [];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary button or first touch went down in this frame.</summary>
    public bool PrimaryPressBegan { get; private set; }

    public bool PrimaryHeld { get; private set; }

    public IReadOnlyCollection<Key> KeysDown => keysDown;

    /// <summary>The pointer moved since the last sample.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>The player did something in this frame: a press, a button or key held or gone down, the pointer moved.</summary>
    public bool AnyActivity => PrimaryHeld || PointerMoved || keysDown.Count > 0 || keysHeld.Count > 0;

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>Whether the key is held in this frame, down since this frame or earlier.</summary>
    public bool GetKey(Key key) => keysHeld.Contains(key) || keysDown.Contains(key);

    /// <summary>Replaces the state with a new frame's sample.</summary>
    public void Set(Vector2 pointer, bool pressBegan, bool held, IEnumerable<Key>? keysDownThisFrame = null, IEnumerable<Key>? keysHeldThisFrame = null)
    {
        PointerMoved = pointer != PointerPosition;
        PointerPosition = pointer;
        PrimaryPressBegan = pressBegan;
        PrimaryHeld = held || pressBegan;
        keysDown.Clear();
        if (keysDownThisFrame != null)
        {
            keysDown.UnionWith(keysDownThisFrame);
        }

        keysHeld.Clear();
        if (keysHeldThisFrame != null)
        {
            keysHeld.UnionWith(keysHeldThisFrame);
        }
    }
}
