using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// Where the domino is stood up. The standing domino is the solved picture of its gimmick; once it
/// stands, the dominoes can be tipped over, so this target wakes the one that does that.
/// </summary>
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("Save", typeof(ObjectSave))]
[NeedsObject(DominoFallDownCollider.ObjectName, typeof(DominoFallDownCollider))]
[TakesFocused(ITEM.DOMONO_ITEM)]
[Awards(GIMMICK.DOMINO)]
[StoredUnderItsName]
public sealed class DominoCollider : Component, ObjectClickable
{
    public ItemSlot itemSlot = null!;
    public GimmickManager gimmickManager = null!;
    public ObjectSave objectSave = null!;

    protected override void Start()
    {
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
        gimmickManager = this.FindComponent<GimmickManager>("GimmickManager");
        objectSave = this.FindComponent<ObjectSave>("Save");
        if (objectSave.GetSave(GameObject.Name))
        {
            Placement.SwitchOff(GameObject);
            EnableFallDown();
        }
    }

    public void Clicked()
    {
        if (!Placement.PutDown(GameObject, null, itemSlot, ITEM.DOMONO_ITEM))
        {
            return;
        }

        gimmickManager.GimmickAcquisition(GIMMICK.DOMINO, false);
        objectSave.Save(GameObject.Name, true);
        EnableFallDown();
    }

    private void EnableFallDown() =>
        this.FindComponent<DominoFallDownCollider>(DominoFallDownCollider.ObjectName).Enabled = true;
}
