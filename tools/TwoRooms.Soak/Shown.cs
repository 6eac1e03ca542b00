using TwoRooms.Engine;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Soak;

/// <summary>
/// What a scene shows of the player's progress: the items in the bar, the items taken and the
/// gimmicks done. A new run from the store must show the same.
/// </summary>
public sealed record Shown(string Bar, string Taken, string Done)
{
    public static Shown Of(Runtime runtime)
    {
        var bar = runtime.Find("ItemSlot")?.GetComponent<ItemSlot>();
        var items = runtime.Find("ItemManager")?.GetComponent<ItemManager>();
        var gimmicks = runtime.Find("GimmickManager")?.GetComponent<GimmickManager>();
        return new Shown(
            Join(bar?.itemsCount ?? []),
            Join(items?.acquisitionDic.Where(p => p.Value).Select(p => p.Key) ?? []),
            Join(gimmicks?.acquisitionDic.Where(p => p.Value).Select(p => p.Key) ?? []));
    }

    /// <summary>
    /// The bar is rebuilt in item order from one flag per item, so neither the order in which things
    /// were found nor a second copy (only the developer keys add one) is compared.
    /// </summary>
    private static string Join<T>(IEnumerable<T> values) => string.Join(",", values.Select(v => v!.ToString()).Distinct().Order(StringComparer.Ordinal));
}
