namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>How a picture group is answered: each cell its own picture, the pictures in any arrangement, or a tap sequence.</summary>
public enum ORDER_STATE
{
    NORMAL = 0,
    RANDOM = 1,
    PUSH = 2,
}
