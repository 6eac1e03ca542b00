using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Save;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Items;

/// <summary>
/// Registers the room's item objects, shows and hides their overlays and tap areas as the view
/// changes, and performs the pick-up. An object is left alone while it is frozen, its item is
/// acquired or its item is disabled: a disabled item keeps whatever it shows.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("Save", typeof(ItemSave))]
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsTagged("Item", typeof(Item))]
public sealed class ItemManager : Component
{
    /// <summary>Item overlays lie in front of the gimmick overlays.</summary>
    public const float OverlayDepth = -2f;

    public ItemSlot itemSlot = null!;

    [Authored(typeof(ItemScreen))]
    public GameObject itemScreenTemplate = null!;
    public List<Item> items = [];
    public Dictionary<string, ItemScreen> itemScreenDic = [];
    public Dictionary<string, BoxCollider2D> colliderDic = [];
    public Dictionary<ITEM, bool> acquisitionDic = [];
    public Dictionary<ITEM, bool> enableDic = [];
    public Dictionary<string, ITEM> ITEMDic = [];
    public Dictionary<string, bool> frozenDic = [];
    public ItemSave itemSave = null!;
    public ScreenGraph screenGraph = null!;
    public SoundManager soundManager = null!;

    /// <summary>Called by the room's director, after the screen graph and before the gimmick and home managers.</summary>
    public void MyInit()
    {
        items.AddRange(TaggedOverlays.Collect<Item>(this, "Item"));
        soundManager = this.FindComponent<SoundManager>("SoundManager");
        foreach (var item in items)
        {
            // A name tag registered twice fails at the first addition it reaches, the earlier items whole.
            var nameTag = item.GetNameTag();
            item.MyInit(this, soundManager);
            if (item.GetBoxCollider() is { } collider)
            {
                colliderDic.Add(nameTag, collider);
            }

            frozenDic.Add(nameTag, false);
            TaggedOverlays.AddOverlay(this, itemScreenTemplate, OverlayDepth, nameTag, itemScreenDic);
            acquisitionDic.TryAdd(item.GetITEM(), false);
            enableDic.TryAdd(item.GetITEM(), true);
            ITEMDic.Add(nameTag, item.GetITEM());
        }

        itemSave = this.FindComponent<ItemSave>("Save");
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
    }

    /// <summary>Hides the items picked up in earlier runs; from then on the store's read-back is the acquired flags.</summary>
    public void SaveDataSync()
    {
        foreach (var (item, acquired) in itemSave.GetAcquisitionDic())
        {
            if (acquired)
            {
                ItemAquisitionInit(item);
            }
        }

        acquisitionDic = itemSave.GetAcquisitionDic();
    }

    /// <summary>Enabling shows at once every governed item of the current view; disabling changes nothing on screen.</summary>
    public void Enable(ITEM item, bool isEnable)
    {
        enableDic[item] = isEnable;
        if (!isEnable)
        {
            return;
        }

        foreach (var child in screenGraph.GetNowObject()!.Children)
        {
            if (child.Tag == "Item")
            {
                child.GetComponent<Item>()!.Active(true);
            }
        }
    }

    public void Frozen(string nameTag, bool isFrozen) => frozenDic[nameTag] = isFrozen;

    public void Active(string nameTag, bool isActive)
    {
        if (!IsGoverned(nameTag))
        {
            return;
        }

        itemScreenDic[nameTag].SetEnable(isActive);
        if (colliderDic.TryGetValue(nameTag, out var collider))
        {
            collider.Enabled = isActive;
        }
    }

    public void ActiveAll(bool isActive)
    {
        foreach (var (nameTag, screen) in itemScreenDic)
        {
            if (IsGoverned(nameTag))
            {
                screen.SetEnable(isActive);
            }
        }

        foreach (var (nameTag, collider) in colliderDic)
        {
            if (IsGoverned(nameTag))
            {
                collider.Enabled = isActive;
            }
        }
    }

    public void ItemAcquisition(Item item)
    {
        ItemAquisitionInit(item.GetITEM());
        itemSlot.AddItem(item.GetITEM(), false);
        acquisitionDic[item.GetITEM()] = true;
        itemSave.Save(item.GetITEM());
    }

    /// <summary>Hides every object of the item in every view; the flags stay as they are.</summary>
    public void ItemAquisitionInit(ITEM item)
    {
        foreach (var (nameTag, itemOfObject) in ITEMDic)
        {
            if (itemOfObject == item)
            {
                Active(nameTag, false);
            }
        }
    }

    /// <summary>Takes a used-up item out of the bar; it stays acquired, so it never comes back.</summary>
    public void ItemRemove(ITEM item)
    {
        itemSlot.RemoveItem(item);
        Runtime.Log.Info("Remove");
    }

    public bool GetAcquisition(ITEM item) => acquisitionDic[item];

    /// <summary>Whether the item is to be seen where it lies: let into the room and not yet picked up.</summary>
    public bool LiesInRoom(ITEM item) => !acquisitionDic[item] && enableDic[item];

    public void SetAcquisition(ITEM item)
    {
        acquisitionDic[item] = false;
        itemSave.Remove(item);
    }

    private bool IsGoverned(string nameTag)
    {
        if (frozenDic[nameTag])
        {
            return false;
        }

        return LiesInRoom(ITEMDic[nameTag]);
    }
}
