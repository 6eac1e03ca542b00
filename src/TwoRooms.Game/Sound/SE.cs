namespace TwoRooms.Game.Sound;

/// <summary>The sound effects; the value indexes the sound manager's effect list.</summary>
public enum SE
{
    OPENING_SE = 0,
    SE1 = 1,
    SE2 = 2,
    SE3 = 3,
    SE4 = 4,
    SE5 = 5,
    SE6 = 6,
    SE7 = 7,
    SE8 = 8,
    SE9 = 9,
    SE10 = 10,
    SE11 = 11,
}
