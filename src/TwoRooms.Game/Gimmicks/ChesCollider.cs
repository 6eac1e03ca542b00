using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;
using TwoRooms.Game.Save;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// Where the chess piece is put down. The placed piece is hidden until then (this target hides it
/// itself at start); putting it down awards no gimmick, it only plays the gimmick sound.
/// </summary>
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("Save", typeof(ObjectSave))]
[NeedsObject("SoundManager", typeof(SoundManager))]
[TakesFocused(ITEM.CHES)]
[StoredUnderItsName]
public sealed class ChesCollider : Component, ObjectClickable
{
    public GameObject ches = null!;
    public ItemSlot itemSlot = null!;
    public ObjectSave objectSave = null!;

    protected override void Start()
    {
        Placement.Hide(ches);
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
        objectSave = this.FindComponent<ObjectSave>("Save");
        if (objectSave.GetSave(GameObject.Name))
        {
            Placement.SwitchOff(GameObject);
            Placement.Show(ches);
            ches.SetActive(true);
        }
    }

    public void Clicked()
    {
        if (!Placement.PutDown(GameObject, ches, itemSlot, ITEM.CHES))
        {
            return;
        }

        objectSave.Save(GameObject.Name, true);
        this.FindComponent<SoundManager>("SoundManager").PlaySE(SE.SE10);
        ches.SetActive(true);
    }
}
