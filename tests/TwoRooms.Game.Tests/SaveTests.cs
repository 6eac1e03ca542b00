/*
 * Checks the save components on the "Save" object against the raw keys of the store: which key and
 * number a write leaves, and how a read turns that number back into a flag. Tests about what
 * survives a run write through one host and then open the same StoreFolder file again, so that
 * they see only what reached the disk. The others work on a single host and its own store,
 * planting values or comparing the dictionaries that the components return.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Tests;

public class SaveTests
{
    /// <summary>A write through one save component, the key and value it must leave, and the read that must see it.</summary>
    public sealed record Family(string Name, Action<HeadlessHost> Write, string Key, int Stored, Func<HeadlessHost, bool> Read)
    {
        /// <summary>
        /// The theory shows this text for each case; the text a record generates would list its
        /// properties, delegates included.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The keys follow the write: an item or gimmick uses its enum name, the bar adds "slot" to the
    /// item's name, and objects and groups use the given string as it is. Taking something back
    /// stores 0 and keeps the key.
    /// </summary>
    public static TheoryData<Family> Families => new()
    {
        new Family("item acquired", h => h.Get<ItemSave>("Save").Save(ITEM.DICE_ITEM), "DICE_ITEM", 1,
            h => h.Get<ItemSave>("Save").GetAcquisitionDic()[ITEM.DICE_ITEM]),
        new Family("item given back", h => h.Get<ItemSave>("Save").Remove(ITEM.NONE), "NONE", 0,
            h => h.Get<ItemSave>("Save").GetAcquisitionDic()[ITEM.NONE]),
        new Family("item in the bar", h => h.Get<ItemSlotSave>("Save").SaveAdd(ITEM.CHES), "CHESslot", 1,
            h => h.Get<ItemSlotSave>("Save").GetAcquisitionDic()[ITEM.CHES]),
        new Family("item out of the bar", h => h.Get<ItemSlotSave>("Save").SaveRemove(ITEM.KEY_ITEM), "KEY_ITEMslot", 0,
            h => h.Get<ItemSlotSave>("Save").GetAcquisitionDic()[ITEM.KEY_ITEM]),
        new Family("gimmick done", h => h.Get<GimmickSave>("Save").Save(GIMMICK.KEY_BOX), "KEY_BOX", 1,
            h => h.Get<GimmickSave>("Save").GetAcquisitionDic(GIMMICK.KEY_BOX)),
        new Family("object done", h => h.Get<ObjectSave>("Save").Save("DominoFallDownCollider", true), "DominoFallDownCollider", 1,
            h => h.Get<ObjectSave>("Save").GetSave("DominoFallDownCollider")),
        new Family("object not done", h => h.Get<ObjectSave>("Save").Save("DiceCollider", false), "DiceCollider", 0,
            h => h.Get<ObjectSave>("Save").GetSave("DiceCollider")),
        new Family("value group", h => h.Get<PuzzleValueSave>("Save").Save("TV"), "TV", 1,
            h => h.Get<PuzzleValueSave>("Save").GetClearDic(["TV"])["TV"]),
        new Family("picture group", h => h.Get<PuzzleSpriteSave>("Save").Save("Dice"), "Dice", 1,
            h => h.Get<PuzzleSpriteSave>("Save").GetClearDic(["Dice"])["Dice"]),
        new Family("colour group", h => h.Get<PuzzleColorSave>("Save").Save("Sara"), "Sara", 1,
            h => h.Get<PuzzleColorSave>("Save").GetClearDic(["Sara"])["Sara"]),
        new Family("character group", h => h.Get<PuzzleCharSave>("Save").Save("Barl"), "Barl", 1,
            h => h.Get<PuzzleCharSave>("Save").GetClearDic(["Barl"])["Barl"]),
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_flag_reaches_the_file_at_once_and_reads_back_in_the_next_run(Family family)
    {
        using var folder = new StoreFolder();
        // Nothing calls Save on the store afterwards, so the component's own write must have put
        // the flag into the file.
        family.Write(TestRoom.Open(folder.Open()));

        var nextRun = TestRoom.Open(folder.Open());

        // A stored 0 and a missing key could both read as false, so the key itself is checked too.
        Assert.True(nextRun.Store.HasKey(family.Key));
        Assert.Equal(family.Stored, nextRun.Store.GetInt(family.Key));
        Assert.Equal(family.Stored == 1, family.Read(nextRun));
    }

    /// <summary>
    /// Only 2 and -1 tell the two rules apart: item, bar, gimmick and group reads test for
    /// non-zero, while the object read tests for exactly 1. With 0 and 1 both rules agree.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void Families_read_any_non_zero_as_set_but_objects_only_one(int stored, bool lenient, bool strict)
    {
        var host = TestRoom.Open();
        foreach (var key in new[] { "DICE_ITEM", "DICE_ITEMslot", "DICE", "Dice", "DominoFallDownCollider" })
        {
            // Set directly in the store, because the components' writes listed above leave just 0
            // or 1.
            host.Store.SetInt(key, stored);
        }

        Assert.Equal(lenient, host.Get<ItemSave>("Save").GetAcquisitionDic()[ITEM.DICE_ITEM]);
        Assert.Equal(lenient, host.Get<ItemSlotSave>("Save").GetAcquisitionDic()[ITEM.DICE_ITEM]);
        Assert.Equal(lenient, host.Get<GimmickSave>("Save").GetAcquisitionDic(GIMMICK.DICE));
        Assert.Equal(lenient, host.Get<PuzzleSpriteSave>("Save").GetClearDic(["Dice"])["Dice"]);
        Assert.Equal(strict, host.Get<ObjectSave>("Save").GetSave("DominoFallDownCollider"));
    }

    [Fact]
    public void A_read_refills_the_components_own_dictionary_in_value_order_with_none_last()
    {
        var host = TestRoom.Open();
        var slots = host.Get<ItemSlotSave>("Save");
        // Fetched before the writes, so the checks on it below show that the second read refilled
        // this same object. A caller that holds on to the dictionary sees it change.
        var kept = slots.GetAcquisitionDic();

        // Saved in the opposite order to the one expected below, which shows that the order comes
        // from the enum values and not from the time of saving.
        slots.SaveAdd(ITEM.KEY_ITEM);
        slots.SaveAdd(ITEM.DICE_ITEM);
        var again = slots.GetAcquisitionDic();

        Assert.Same(kept, again);
        // The 14 items with the values 0 to 13, then NONE.
        Assert.Equal([.. Enumerable.Range(0, 14).Select(i => (ITEM)i), ITEM.NONE], kept.Keys);
        Assert.Equal([ITEM.DICE_ITEM, ITEM.KEY_ITEM], kept.Where(e => e.Value).Select(e => e.Key));
    }

    [Fact]
    public void A_repeated_group_name_yields_one_entry()
    {
        var host = TestRoom.Open();

        // The result is keyed by name, so the second "TV" adds nothing and the first keeps its
        // place. Neither group is stored, which reads as false.
        var solved = host.Get<PuzzleValueSave>("Save").GetClearDic(["TV", "Bar", "TV"]);

        Assert.Equal(["TV", "Bar"], solved.Keys);
        Assert.All(solved.Values, Assert.False);
    }

    [Fact]
    public void Clearing_the_bar_flags_keeps_the_item_flags()
    {
        using var folder = new StoreFolder();
        var host = TestRoom.Open(folder.Open());
        host.Get<ItemSave>("Save").Save(ITEM.DICE_ITEM);
        host.Get<ItemSlotSave>("Save").SaveAdd(ITEM.DICE_ITEM);

        // The two flags of this item differ only by the "slot" suffix, and just the suffixed one
        // may go.
        host.Get<ItemSlotSave>("Save").AllClear();

        var nextRun = folder.Open();
        Assert.Equal(1, nextRun.GetInt("DICE_ITEM"));
        // Clearing deletes the key, whereas SaveRemove leaves it with 0.
        Assert.False(nextRun.HasKey("DICE_ITEMslot"));
    }
}
