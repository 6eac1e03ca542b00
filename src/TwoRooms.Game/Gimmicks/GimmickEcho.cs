using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// A gimmick seen from a view too far for a gimmick object of its own (the picture table has one
/// row per object), or a part of it that its object's overlay, kept to a small part of the screen,
/// cannot hold too (the word an opened lock stays on): its picture shows while the gimmick is done
/// and its overlays are not kept hidden.
/// </summary>
[NeedsObject("GimmickManager", typeof(GimmickManager))]
public sealed class GimmickEcho : StateEcho
{
    public GIMMICK gimmick;

    private GimmickManager? gimmickManager;

    protected override void Start()
    {
        base.Start();
        gimmickManager = this.FindComponent<GimmickManager>("GimmickManager");
    }

    protected override bool Holds() => gimmickManager!.GetAcquisition(gimmick) && !gimmickManager.GetEnable(gimmick);
}
