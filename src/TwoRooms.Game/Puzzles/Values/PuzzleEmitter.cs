using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Puzzles.Values;

/// <summary>
/// Sits on the parent of a number group and awards what its solution opens: the gimmicks, then
/// the items made available. A group restored from the store is solved again in the scene's
/// first frame, so the emitter awards again at every scene start; that is what brings back its
/// items, whose availability is not stored.
/// </summary>
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("ItemManager", typeof(ItemManager))]
public sealed class PuzzleEmitter : Component
{
    public List<GIMMICK> GIMMICKs = [];
    public List<ITEM> ITEMs = [];
    public GimmickManager gimmickManager = null!;
    public ItemManager itemManager = null!;

    protected override void Start()
    {
        gimmickManager = this.FindComponent<GimmickManager>("GimmickManager");
        itemManager = this.FindComponent<ItemManager>("ItemManager");
    }

    /// <summary>Called by the manager's solving step only.</summary>
    public void Clear()
    {
        foreach (var gimmick in GIMMICKs)
        {
            gimmickManager.GimmickAcquisition(gimmick, false);
        }

        foreach (var item in ITEMs)
        {
            itemManager.Enable(item, true);
        }
    }
}
