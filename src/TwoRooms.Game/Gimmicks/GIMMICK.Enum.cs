namespace TwoRooms.Game.Gimmicks;

/// <summary>The devices that change state once; the names are their keys in the progress store.</summary>
public enum GIMMICK
{
    SARA = 0,
    DICE = 1,
    DICE_BOX = 2,
    DOMINO = 3,
    DOMINO_FALL_DOWN = 4,
    TEREBI = 5,
    MAGATAMA_BOX = 6,
    BARL_BOX = 7,
    MAGATAMA_DOOR = 8,
    MAGATAMA_BLACK = 9,
    OTHERO = 10,
    OTHERO_BAR = 11,
    BAR_BOX = 12,
    BLUE_KEY = 13,
    TAROTTO_SET = 14,
    TAROTTO_CLEAR = 15,
    SUISYO = 16,
    FREEZER_DOOR = 17,
    FIRE = 18,
    KIGO = 19,
    CHAS_BOX = 20,
    SAKURA = 21,
    SAKURA_BOX = 22,
    BIDAMA_BOX = 23,
    KEY_BOX = 24,
}
