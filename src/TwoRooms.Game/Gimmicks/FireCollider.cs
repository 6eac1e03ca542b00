using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// The fire: the first tap lights it, every later tap puts it out or lights it again. Whether it
/// burns is the overlay-off flag of its gimmick, which is not stored, so after a scene load a fire
/// that was ever lit burns again. Its tap area is not a gimmick object, so an award never switches it off.
/// </summary>
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("SoundManager", typeof(SoundManager))]
[Awards(GIMMICK.FIRE)]
public sealed class FireCollider : Component, ObjectClickable
{
    private const string NearFire = "Fires2";

    public GimmickManager gimmickManager = null!;

    protected override void Start() => gimmickManager = this.FindComponent<GimmickManager>("GimmickManager");

    public void Clicked()
    {
        if (gimmickManager.GetAcquisition(GIMMICK.FIRE))
        {
            var burning = !gimmickManager.GetEnable(GIMMICK.FIRE);
            this.FindComponent<SoundManager>("SoundManager").PlaySE(SE.SE10);
            gimmickManager.Enable(GIMMICK.FIRE, !burning);
            gimmickManager.Active(NearFire, !burning);
        }
        else
        {
            gimmickManager.GimmickAcquisition(GIMMICK.FIRE, false);
        }
    }

    /// <summary>False exactly while the fire burns.</summary>
    public bool GetIsActive() => !gimmickManager.GetAcquisition(GIMMICK.FIRE) || gimmickManager.GetEnable(GIMMICK.FIRE);
}
