/*
 * Ties the placed disc to a puzzle cell: a tap accepted by Placement.PutDown unlocks the cell,
 * stores a flag under the object's name and awards the gimmick, while Start repeats only the
 * placed state and the unlock when that flag is set.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// Where the othello disc is put down. The disc completes a picture cell that stays locked until
/// then; the placed disc is authored hidden.
/// </summary>
[NeedsObject("Save", typeof(ObjectSave))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[TakesFocused(ITEM.OTHERO_ITEM)]
[Awards(GIMMICK.OTHERO)]
[StoredUnderItsName]
public sealed class OtheroCollider : Component, ObjectClickable
{
    public GameObject othero = null!;
    /// <summary>
    /// Start does not look this up, so it must be assigned before a tap reaches Clicked.
    /// </summary>
    public ItemSlot itemSlot = null!;
    public PuzzleSprite puzzleOthero = null!;
    public ObjectSave objectSave = null!;

    protected override void Start()
    {
        objectSave = this.FindComponent<ObjectSave>("Save");
        if (objectSave.GetSave(GameObject.Name))
        {
            Placement.Show(othero);
            Placement.SwitchOff(GameObject);
            UnlockCell();
        }
    }

    public void Clicked()
    {
        if (!Placement.PutDown(GameObject, othero, itemSlot, ITEM.OTHERO_ITEM))
        {
            return;
        }

        UnlockCell();
        objectSave.Save(GameObject.Name, true);
        this.FindComponent<GimmickManager>("GimmickManager").GimmickAcquisition(GIMMICK.OTHERO, false);
    }

    /// <summary>
    /// Shared by fresh and restored placements, so both leave isRock false before ClearChack runs.
    /// </summary>
    private void UnlockCell()
    {
        puzzleOthero.isRock = false;
        puzzleOthero.ClearChack();
    }
}
