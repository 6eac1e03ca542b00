using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Gimmicks;

/// <summary>
/// What the placement targets share. A used target switches itself off for good: its collider and
/// its view switch go off, so no later view change turns it back on. A placed piece is shown by
/// switching on its picture, its collider and its view switch, so from then on it belongs to its view.
/// </summary>
internal static class Placement
{
    /// <summary>
    /// A tap on a target where <paramref name="piece"/> is put down: only with <paramref name="item"/>
    /// focused in the bar. The piece shows (a target whose result is a gimmick's picture has none),
    /// the item leaves the bar and the target switches off; false, with nothing done, for any other focus.
    /// </summary>
    public static bool PutDown(GameObject target, GameObject? piece, ItemSlot itemSlot, ITEM item)
    {
        if (itemSlot.GetNowForcus() != item)
        {
            return false;
        }

        if (piece != null)
        {
            Show(piece);
        }

        itemSlot.RemoveItem(item);
        SwitchOff(target);
        return true;
    }

    public static void SwitchOff(GameObject target)
    {
        target.SetColliderEnabled(false);
        SetSwitchEnabled(target, false);
    }

    public static void Show(GameObject placed) => SetPlaced(placed, true);

    public static void Hide(GameObject placed) => SetPlaced(placed, false);

    private static void SetPlaced(GameObject placed, bool on)
    {
        placed.SetColliderEnabled(on);
        if (placed.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Enabled = on;
        }

        SetSwitchEnabled(placed, on);
    }

    private static void SetSwitchEnabled(GameObject target, bool on)
    {
        if (target.GetComponent<ObjectSwitch>() is { } objectSwitch)
        {
            objectSwitch.Enabled = on;
        }
    }
}
