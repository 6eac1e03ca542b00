using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Items;

/// <summary>
/// An item seen from a view too far for an item object of its own (the picture table has one row
/// per object): its picture shows while the item lies in the room, let in and not yet picked up.
/// It has no tap area; the item is taken in its close-up.
/// </summary>
[NeedsObject("ItemManager", typeof(ItemManager))]
public sealed class ItemEcho : StateEcho
{
    public ITEM item;

    private ItemManager? itemManager;

    protected override void Start()
    {
        base.Start();
        itemManager = this.FindComponent<ItemManager>("ItemManager");
    }

    protected override bool Holds() => itemManager!.LiesInRoom(item);
}
