namespace TwoRooms.Game.Sound;

/// <summary>The music tracks; the value indexes the sound manager's track list.</summary>
public enum BGM
{
    OPENIG = 0,
    GAME = 1,
    ENDING = 2,
}
