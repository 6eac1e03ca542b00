using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Items;

/// <summary>
/// A place in a view where one carried item is applied: tapped with that item focused, it
/// awards the gimmick on its own object and stops taking taps for good. It takes taps only
/// while its own view is current and it has not been used.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("ItemSlot", typeof(ItemSlot))]
[NeedsObject("ItemManager", typeof(ItemManager))]
[NeedsObject("Save", typeof(GimmickSave))]
[NeedsComponent(typeof(Gimmick))]
[NeedsComponent(typeof(BoxCollider2D))]
public sealed class ItemUse : Component, ObjectClickable
{
    public ITEM useItem;
    public bool removeItem;
    public bool colliderIgnore;
    public string parentName = "";
    public ScreenGraph screenGraph = null!;
    public GimmickManager gimmickManager = null!;
    public Gimmick gimmick = null!;
    public ItemSlot itemSlot = null!;
    public ItemManager itemManager = null!;
    public string prevName = "";
    public BoxCollider2D boxCollider2d = null!;
    public bool isActive;

    protected override void Start()
    {
        parentName = GameObject.Parent!.Name;
        prevName = "";
        gimmick = GetComponent<Gimmick>()!;
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        gimmickManager = this.FindComponent<GimmickManager>("GimmickManager");
        itemSlot = this.FindComponent<ItemSlot>("ItemSlot");
        itemManager = this.FindComponent<ItemManager>("ItemManager");
        boxCollider2d = GetComponent<BoxCollider2D>()!;
        isActive = false;
        if (this.FindComponent<GimmickSave>("Save").GetAcquisitionDic(gimmick.GetGIMMICK()))
        {
            boxCollider2d.Enabled = false;
            isActive = true;
        }
    }

    /// <summary>Acts only on a view change, so between changes the collider is left to the tap that uses it.</summary>
    protected override void Update()
    {
        if (colliderIgnore)
        {
            return;
        }

        // Before the first view there is no view to compare; that reads as no change.
        var now = screenGraph.GetNowObject()?.Name ?? "";
        if (now != prevName && now == parentName && !isActive)
        {
            boxCollider2d.Enabled = true;
        }
        else if (now != prevName && now != parentName)
        {
            boxCollider2d.Enabled = false;
        }

        prevName = now;
    }

    public void Clicked()
    {
        if (itemSlot.GetNowForcus() != useItem)
        {
            return;
        }

        // The other gimmicks of the view keep their colliders, whatever this target's own setting.
        gimmickManager.GimmickAcquisition(gimmick.GetGIMMICK(), colliderIgnore: true);
        gimmickManager.Active(gimmick.GetNameTag(), true);
        boxCollider2d.Enabled = false;
        if (removeItem)
        {
            itemManager.ItemRemove(useItem);
        }

        isActive = true;
    }

    public bool GetActive() => isActive;
}
