using TwoRooms.Game.Items;

namespace TwoRooms.Game.Save;

/// <summary>Which items sit in the inventory bar, under the item's name followed by "slot".</summary>
public sealed class ItemSlotSave : EnumFlagSave<ITEM>
{
    public void SaveAdd(ITEM item) => Write(item, true);

    public void SaveRemove(ITEM item) => Write(item, false);

    protected override string KeyOf(ITEM value) => value + "slot";
}
