using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Items;

/// <summary>
/// One object of an item lying in a view; its tap area picks the item up. Its picture is an
/// overlay the item manager owns. An item that needs a tool is only taken while that tool is focused.
/// </summary>
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[ShowsPictureOfItsName]
public sealed class Item : Component, ObjectClickable
{
    public ITEM e_item;
    public ITEM itemForcus = ITEM.NONE;
    public ItemManager itemManager = null!;
    public BoxCollider2D? boxCollider2d;
    public SoundManager soundManager = null!;

    public void MyInit(ItemManager itemManager, SoundManager soundManager)
    {
        boxCollider2d = GetComponent<BoxCollider2D>();
        this.itemManager = itemManager;
        this.soundManager = soundManager;
    }

    public void Clicked()
    {
        if (itemForcus != ITEM.NONE && this.FindComponent<ItemSlot>("ItemSlot").GetNowForcus() != itemForcus)
        {
            return;
        }

        itemManager.ItemAcquisition(this);
        soundManager.PlaySE(SE.SE8);
    }

    public void Active(bool isActive) => itemManager.Active(GetNameTag(), isActive);

    public string GetNameTag() => GameObject.Name;

    public BoxCollider2D? GetBoxCollider() => boxCollider2d;

    public ITEM GetITEM() => e_item;
}
