using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Save;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Items;

/// <summary>
/// The inventory bar along the bottom of the screen. It keeps the carried items in the order
/// they came, rebuilds every slot object on each change (so a removal closes the gap and the
/// row is centred again) and stores one in-bar flag per item, from which it restores itself.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
[NeedsObject("Save", typeof(ItemSlotSave))]
public sealed partial class ItemSlot : Component
{
    /// <summary>Height of the bar in the canvas.</summary>
    public const float y = -856f;

    /// <summary>Depth of the slots in the canvas.</summary>
    public const float z = -2f;

    /// <summary>The popup lies in front of the bar, at the canvas centre.</summary>
    private const float PopupDepth = -3f;

    private static readonly Vector3 PopupScale = new(150, 150, 1);

    public List<Vector3> odd_numbers = [];
    public List<Vector3> even_numbers = [];
    public List<GameObject> items = [];
    public List<ITEM> itemsCount = [];
    public List<GameObject> templates = [];
    public GameObject rockTemplate = null!;
    public GameObject batuTemplate = null!;
    public Canvas canvas = null!;
    public string prevClickedObjectTag = "";
    public GameObject? hitObject;
    public string hitObjectTag = "";
    public GameObject? rock;
    public GameObject? itemPop;
    public GameObject? batu;
    public Dictionary<ITEM, bool> acquisitionDic = [];
    public ItemSlotSave itemSlotSave = null!;
    public SoundManager soundManager = null!;
    public GameObject colliderEnable = null!;

    protected override void Start()
    {
        soundManager = this.FindComponent<SoundManager>("SoundManager");
        even_numbers = Row(6, 100.71f, 175.71f);
        odd_numbers = Row(5, 130f, 205f);
        rock = itemPop = batu = hitObject = null;
        prevClickedObjectTag = hitObjectTag = "";
        itemSlotSave = this.FindComponent<ItemSlotSave>("Save");
        acquisitionDic = itemSlotSave.GetAcquisitionDic();
        foreach (var (item, inBar) in acquisitionDic)
        {
            if (inBar)
            {
                AddItem(item, true);
            }
        }
    }

    /// <summary>
    /// Puts an item at the end of the bar and stores it as in the bar. Unless restoring
    /// (<paramref name="init"/>), the item's popup opens so the player sees what was found.
    /// </summary>
    public void AddItem(ITEM item, bool init)
    {
        // A damaged save can name NONE, a scene can lack a slot template: the bar stays usable.
        if (item == ITEM.NONE || (int)item < 0 || (int)item >= templates.Count)
        {
            Runtime.Log.Error($"ItemSlot: {item} has no slot in the bar and is not added");
            return;
        }

        itemSlotSave.SaveAdd(item);
        itemsCount.Add(item);
        Rebuild();
        if (init)
        {
            return;
        }

        OpenPopup(item, tappable: false);
        RemoveMarker();
    }

    public void RemoveItem(ITEM item)
    {
        if (!itemsCount.Contains(item))
        {
            return;
        }

        itemSlotSave.SaveRemove(item);
        itemsCount.RemoveAll(i => i == item);
        Rebuild();
        RemoveMarker();
    }

    /// <summary>Empties the bar last item first; the items stay acquired.</summary>
    public void AllRemoveItem()
    {
        for (var i = itemsCount.Count - 1; i >= 0; i--)
        {
            // A removal takes every copy of an item, so the list may shrink by more than one.
            if (i >= itemsCount.Count)
            {
                continue;
            }

            var item = itemsCount[i];
            Runtime.Log.Info("RemoveItem : " + item);
            RemoveItem(item);
        }
    }

    /// <summary>The focused item: the item of the slot tapped last, or <see cref="ITEM.NONE"/>.</summary>
    public ITEM GetNowForcus() => SlotTags.ItemOf(prevClickedObjectTag);

    public void ForcusReset() => prevClickedObjectTag = "";

    /// <summary>
    /// One row of bar positions. Each product and each sum is rounded to single precision on its
    /// own, which is what makes the even row's steps come out uneven (−87.87 but 87.84).
    /// </summary>
    private static List<Vector3> Row(int count, float offset, float step)
    {
        var row = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var product = (float)(i * step);
            var shifted = (float)(offset + product);
            row.Add(new Vector3((float)(shifted - 540f), y, z));
        }

        return row;
    }

    /// <summary>Destroys and recreates every slot object, centred in the row of the count's parity.</summary>
    private void Rebuild()
    {
        foreach (var slot in items)
        {
            Runtime.Destroy(slot);
        }

        items.Clear();
        foreach (var item in itemsCount)
        {
            items.Add(Runtime.Instantiate(templates[(int)item], canvas.GameObject));
        }

        var n = items.Count;
        if (n is < 1 or > 6)
        {
            return;
        }

        var odd = n % 2 == 1;
        var row = odd ? odd_numbers : even_numbers;
        var first = odd ? (5 - n) / 2 : (6 - n) / 2;
        for (var k = 0; k < n; k++)
        {
            items[k].Transform.LocalPosition = row[first + k];
        }
    }

    /// <summary>
    /// Opens the popup of an item in place of any open one, with its close mark and the blocker.
    /// A popup opened from the bar keeps its collider, so a tap on it counts as a tap on the focused slot.
    /// </summary>
    private void OpenPopup(ITEM item, bool tappable)
    {
        ClosePopup();
        colliderEnable.SetActive(true);
        var popup = Runtime.Instantiate(templates[(int)item], canvas.GameObject);
        popup.Transform.LocalPosition = new Vector3(0, 0, PopupDepth);
        popup.Transform.LocalRotation = 0;
        popup.Transform.LocalScale = PopupScale;
        if (!tappable)
        {
            popup.GetComponent<BoxCollider2D>()!.Enabled = false;
        }

        itemPop = popup;
        batu = Runtime.Instantiate(batuTemplate, canvas.GameObject);
    }

    private void ClosePopup()
    {
        Runtime.Destroy(itemPop);
        Runtime.Destroy(batu);
        itemPop = batu = null;
    }

    private void RemoveMarker()
    {
        Runtime.Destroy(rock);
        rock = null;
    }
}
