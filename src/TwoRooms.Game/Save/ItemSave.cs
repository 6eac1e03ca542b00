using TwoRooms.Game.Items;

namespace TwoRooms.Game.Save;

/// <summary>Which items have been picked up, under the item's name.</summary>
public sealed class ItemSave : EnumFlagSave<ITEM>
{
    public void Save(ITEM item) => Write(item, true);

    /// <summary>Gives the item back: it reads as not picked up.</summary>
    public void Remove(ITEM item) => Write(item, false);
}
