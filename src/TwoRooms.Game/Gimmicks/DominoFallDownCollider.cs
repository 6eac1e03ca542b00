using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// The standing dominoes: any tap tips them over. The player is taken back to the parent view
/// (silently, it is not an arrow tap), the close-up of the standing dominoes goes away for good
/// and the standing domino's pictures stay hidden from then on. It sits disabled in the scene
/// until the domino placement wakes it, so its start comes no earlier than that.
/// </summary>
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("Save", typeof(ObjectSave))]
[NeedsObject("arrow", typeof(Prev))]
[Awards(GIMMICK.DOMINO_FALL_DOWN)]
[StoredUnderItsName]
public sealed class DominoFallDownCollider : Component, ObjectClickable
{
    /// <summary>Its object's name, which is also its done flag's key; the room 1 director reads it.</summary>
    public const string ObjectName = "DominoFallDownCollider";

    private const string CloseUp = "Element2_3_2_1";
    private const string StandingDomino = "Domino_red2";

    public GimmickManager gimmickManager = null!;
    public ObjectSave objectSave = null!;

    protected override void Start()
    {
        gimmickManager = this.FindComponent<GimmickManager>("GimmickManager");
        objectSave = this.FindComponent<ObjectSave>("Save");
        if (objectSave.GetSave(GameObject.Name))
        {
            Placement.SwitchOff(GameObject);
            gimmickManager.Active(StandingDomino, false);
            gimmickManager.Enable(GIMMICK.DOMINO, false);
            Runtime.Find(CloseUp)?.SetActive(false);
        }
    }

    public void Clicked()
    {
        // Asleep until the domino placement wakes it: a tap that reaches it earlier does nothing.
        if (!HasStarted)
        {
            return;
        }

        Placement.SwitchOff(GameObject);
        this.FindComponent<Prev>("arrow").Prev_();
        Runtime.Find(CloseUp)?.SetActive(false);
        gimmickManager.GimmickAcquisition(GIMMICK.DOMINO_FALL_DOWN, false);
        gimmickManager.Active(StandingDomino, false);
        gimmickManager.Enable(GIMMICK.DOMINO, false);
        objectSave.Save(GameObject.Name, true);
    }
}
