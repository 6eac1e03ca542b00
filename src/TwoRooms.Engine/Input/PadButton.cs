namespace TwoRooms.Engine.Input;

/// <summary>A gamepad's buttons the engine reports; the directions stand for the d-pad and the left stick alike.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    Start,
    LeftShoulder,
    RightShoulder,
}
