/*
 * Turns one accepted tap into a stored flag and an award: Clicked goes on only if
 * Placement.PutDown returns true, and Start reads the same flag, keyed by the object's name, to
 * rebuild the placed state.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Gimmicks;

/// <summary>Where the dice is put down; the placed dice is authored hidden and shows from then on.</summary>
[NeedsObject("Save", typeof(ObjectSave))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[TakesFocused(ITEM.DICE_ITEM)]
[Awards(GIMMICK.DICE)]
[StoredUnderItsName]
public sealed class DiceCollider : Component, ObjectClickable
{
    public GameObject dice = null!;
    public ItemSlot itemSlot = null!;
    public ObjectSave objectSave = null!;

    protected override void Start()
    {
        objectSave = this.FindComponent<ObjectSave>("Save");
        // No award on this path: GimmickManager restores DICE from its own store, and
        // GimmickAcquisition would play the sound again.
        if (objectSave.GetSave(GameObject.Name))
        {
            Placement.Show(dice);
            Placement.SwitchOff(GameObject);
        }
    }

    public void Clicked()
    {
        if (!Placement.PutDown(GameObject, dice, itemSlot, ITEM.DICE_ITEM))
        {
            return;
        }

        objectSave.Save(GameObject.Name, true);
        this.FindComponent<GimmickManager>("GimmickManager").GimmickAcquisition(GIMMICK.DICE, false);
    }
}
