using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// A room's view managers, set up in the one order that works: the screen graph first (every view
/// change goes through it), then the items and the gimmicks, so that their overlays exist and the
/// done gimmicks are restored before any view is shown, and last the home manager, which wires the
/// views and shows the first wall.
/// </summary>
public sealed record RoomViews(ScreenGraph ScreenGraph, ItemManager ItemManager, GimmickManager GimmickManager, HomeManager HomeManager)
{
    /// <summary>Finds the four managers by their object names for <paramref name="owner"/> (which declares them), then initialises them in order.</summary>
    public static RoomViews Start(Component owner)
    {
        var views = new RoomViews(
            owner.FindComponent<ScreenGraph>("ScreenGraph"),
            owner.FindComponent<ItemManager>("ItemManager"),
            owner.FindComponent<GimmickManager>("GimmickManager"),
            owner.FindComponent<HomeManager>("HomeManager2D"));
        views.ScreenGraph.MyInit();
        views.ItemManager.MyInit();
        views.GimmickManager.MyInit();
        views.HomeManager.MyInit();
        return views;
    }
}
