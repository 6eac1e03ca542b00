using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// The three managers that the views and the home manager work with, and the wiring of the views
/// among an object's direct children: each one found gets the same managers and registers its own.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("ItemManager", typeof(ItemManager))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
public abstract class ViewWiring : Component
{
    public ScreenGraph screenGraph = null!;
    public ItemManager itemManager = null!;
    public GimmickManager gimmickManager = null!;

    protected void Wire(ScreenGraph screenGraph, ItemManager itemManager, GimmickManager gimmickManager)
    {
        this.screenGraph = screenGraph;
        this.itemManager = itemManager;
        this.gimmickManager = gimmickManager;
    }

    /// <summary>Takes the managers from the scene by their object names.</summary>
    protected void WireFromScene() => Wire(
        this.FindComponent<ScreenGraph>("ScreenGraph"),
        this.FindComponent<ItemManager>("ItemManager"),
        this.FindComponent<GimmickManager>("GimmickManager"));

    /// <summary>
    /// Rebuilds <paramref name="views"/> from the direct children carrying a <typeparamref name="T"/>,
    /// in child order, each wired with these managers (so a close-up registers its own subtree).
    /// </summary>
    protected void WireChildViews<T>(List<T> views) where T : View
    {
        views.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<T>() is { } view)
            {
                views.Add(view);
                view.MyInit(screenGraph, itemManager, gimmickManager);
            }
        }
    }
}
