namespace TwoRooms.Game.Items;

/// <summary>
/// The items. The names are the items' keys in the progress store; the value indexes the bar's
/// item templates. <see cref="NONE"/> means no item, no focus or no requirement.
/// </summary>
public enum ITEM
{
    NONE = -1,
    DICE_ITEM = 0,
    DOMONO_ITEM = 1,
    DRAIBER_ITEM = 2,
    DOMINO_BLACK_ITEM = 3,
    MAGATAMA_ITEM = 4,
    KUGI_ITEM = 5,
    MAGATAMA_BLACK_ITEM = 6,
    OTHERO_ITEM = 7,
    BARL_ITEM = 8,
    ICE_ITEM = 9,
    KEY_ITEM = 10,
    ICE_BAR_ITEM = 11,
    MUSIMEGANE = 12,
    CHES = 13,
}
