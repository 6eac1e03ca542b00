using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests;

/// <summary>Reads the test room's items, bar and gimmicks as the player sees them.</summary>
internal static class Inventory
{
    public static ItemSlot Bar(this HeadlessHost host) => host.Get<ItemSlot>("ItemSlot");

    public static ItemManager Items(this HeadlessHost host) => host.Get<ItemManager>("ItemManager");

    public static GimmickManager Gimmicks(this HeadlessHost host) => host.Get<GimmickManager>("GimmickManager");

    /// <summary>The bar's items, in bar order.</summary>
    public static ITEM[] InBar(this HeadlessHost host) => [.. host.Bar().itemsCount];

    /// <summary>Whether an item object's overlay is on screen and its tap area on.</summary>
    public static (bool Shown, bool Tappable) ItemObject(this HeadlessHost host, string nameTag) =>
        (host.Items().itemScreenDic[nameTag].spriteRenderer.Enabled, host.Items().colliderDic[nameTag].Enabled);

    public static bool GimmickShown(this HeadlessHost host, string nameTag) =>
        host.Gimmicks().gimmickScreenDic[nameTag].spriteRenderer.Enabled;

    /// <summary>Any object of the room by name, active or not.</summary>
    public static GameObject Anywhere(this HeadlessHost host, string name) =>
        host.Runtime.SceneRoots.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == name);

    public static bool ColliderOn(this HeadlessHost host, string name) =>
        host.Anywhere(name).GetComponent<BoxCollider2D>()!.Enabled;

    public static bool BlockerUp(this HeadlessHost host) => host.Anywhere("ColliderEnable").ActiveSelf;

    /// <summary>Taps the centre of an object's collider, for objects that share a name (a popup and its slot).</summary>
    public static HeadlessHost TapOn(this HeadlessHost host, GameObject target)
    {
        var collider = target.GetComponent<BoxCollider2D>()!;
        var centre = target.Transform.WorldMatrix.Apply(new System.Numerics.Vector3(collider.Offset, 0));
        return host.Tap(host.Runtime.MainCamera!.WorldToScreen(centre)).Step();
    }

    /// <summary>Taps the bar's slot of an item.</summary>
    public static HeadlessHost TapSlot(this HeadlessHost host, ITEM item) =>
        host.TapOn(host.Bar().items.First(o => o.Tag == SlotTags.TagOf(item)));

    /// <summary>Closes the popup through its close mark.</summary>
    public static HeadlessHost ClosePopup(this HeadlessHost host) => host.TapOn(host.Bar().batu!);

    /// <summary>Takes the screwdriver from the floor of the first wall and closes its popup.</summary>
    public static HeadlessHost TakeScrewdriver(this HeadlessHost host) =>
        host.TapAll(["Crowbar_HIGHPOLY0"]).ClosePopup();
}
