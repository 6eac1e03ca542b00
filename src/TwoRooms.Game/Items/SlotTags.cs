namespace TwoRooms.Game.Items;

/// <summary>
/// The tags the bar's item templates carry, one per item in item order. The bar knows a slot,
/// the focused item and the popup's template only by these tags.
/// </summary>
public static class SlotTags
{
    private static readonly string[] Tags =
    [
        "key1", "key2", "doraiba", "enpitu", "rimokon", "tarotto", "totte",
        "enpitu2", "enpitu3", "ice", "key", "ice_bar", "musimegane", "ches",
    ];

    public static string TagOf(ITEM item) => Tags[(int)item];

    /// <summary>The item a slot tag names, or <see cref="ITEM.NONE"/> for any other tag (and for "").</summary>
    public static ITEM ItemOf(string tag)
    {
        var index = Array.IndexOf(Tags, tag);
        return index < 0 ? ITEM.NONE : (ITEM)index;
    }

    public static bool IsSlotTag(string tag) => ItemOf(tag) != ITEM.NONE;
}
