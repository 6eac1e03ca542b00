using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// Holding the ice over the burning fire turns it into the ice bar, once per scene: the bar keeps
/// the ice focused after it has left, so <see cref="hoge"/> is what stops a second conversion.
/// Nothing is heard and nothing is stored besides the bar's own flags.
/// </summary>
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("FireCollider", typeof(FireCollider))]
[TakesFocused(ITEM.ICE_ITEM)]
[GivesItem(ITEM.ICE_BAR_ITEM)]
public sealed class IceBarCollider : Component, ObjectClickable
{
    public ItemSlot itemSlot = null!;
    public bool hoge;

    protected override void Start()
    {
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
        hoge = false;
    }

    public void Clicked()
    {
        if (itemSlot.GetNowForcus() != ITEM.ICE_ITEM || hoge
            || this.FindComponent<FireCollider>("FireCollider").GetIsActive())
        {
            return;
        }

        itemSlot.AddItem(ITEM.ICE_BAR_ITEM, false);
        itemSlot.RemoveItem(ITEM.ICE_ITEM);
        hoge = true;
    }
}
