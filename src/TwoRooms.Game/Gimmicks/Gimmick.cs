using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Items;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// One object of a device that changes state once (a box that opens, a door). Its solved picture
/// is an overlay the gimmick manager owns; a tap on it acts only through another component, such
/// as an item use target on the same object.
/// </summary>
[ShowsPictureOfItsName]
public sealed class Gimmick : Component
{
    public GIMMICK e_gimmick;
    public GimmickManager gimmickManager = null!;
    public ItemUse? itemUse;
    public SoundManager soundManager = null!;

    public void MyInit(GimmickManager gimmickManager, SoundManager soundManager)
    {
        this.gimmickManager = gimmickManager;
        this.soundManager = soundManager;
        itemUse = GetComponent<ItemUse>();
    }

    public void Active(bool isActive) => gimmickManager.Active(GetNameTag(), isActive);

    public void ColliderEnable(bool enable) => GameObject.SetColliderEnabled(enable);

    public string GetNameTag() => GameObject.Name;

    public GIMMICK GetGIMMICK() => e_gimmick;

    public ItemUse? GetItemUse() => itemUse;
}
