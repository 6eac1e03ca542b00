using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// What homes and elements share: the managers (<see cref="ViewWiring"/>), the items, gimmicks and
/// close-ups among the view's direct children, and how the view is brought on screen.
/// </summary>
[ShowsPictureOfItsName]
public abstract class View : ViewWiring
{
    public List<Item> items = [];
    public List<Gimmick> gimmicks = [];
    public List<Element> elements = [];

    /// <summary>Called by the parent view or the home manager with the managers it holds.</summary>
    public void MyInit(ScreenGraph screenGraph, ItemManager itemManager, GimmickManager gimmickManager)
    {
        Wire(screenGraph, itemManager, gimmickManager);
        RegisterChildren();
    }

    /// <summary>
    /// Registers the direct children, close-ups recursively. The lists are rebuilt, not appended
    /// to, so registering twice leaves each child in them once.
    /// </summary>
    protected void RegisterChildren()
    {
        WireChildViews(elements);
        items.Clear();
        gimmicks.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<Item>() is { } item)
            {
                items.Add(item);
            }

            if (child.GetComponent<Gimmick>() is { } gimmick)
            {
                gimmicks.Add(gimmick);
            }
        }
    }

    /// <summary>Shows this view's picture, then only its own items and gimmick overlays.</summary>
    protected void Show()
    {
        screenGraph.SetScreen(GameObject);
        itemManager.ActiveAll(false);
        foreach (var item in items)
        {
            item.Active(true);
        }

        gimmickManager.ActiveAll(false);
        foreach (var gimmick in gimmicks)
        {
            gimmick.Active(true);
        }
    }

    /// <summary>The close-ups directly inside this view start answering taps.</summary>
    protected void EnableElementColliders()
    {
        foreach (var element in elements)
        {
            element.GameObject.SetColliderEnabled(true);
        }
    }

    /// <summary>Switches off the colliders one level inside the given objects' children, where <paramref name="applies"/> holds.</summary>
    protected static void DisableGrandchildColliders(GameObject parent, Func<GameObject, bool> applies)
    {
        foreach (var child in parent.Children)
        {
            DisableChildColliders(child, applies);
        }
    }

    protected static void DisableChildColliders(GameObject parent, Func<GameObject, bool> applies)
    {
        foreach (var child in parent.Children)
        {
            if (applies(child))
            {
                child.SetColliderEnabled(false);
            }
        }
    }
}
