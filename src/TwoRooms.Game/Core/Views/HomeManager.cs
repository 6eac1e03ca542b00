using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// The ring of walls, in child order. <see cref="homeCount"/> is unbounded and only its
/// non-negative remainder picks the wall, so turning wraps both ways.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("ItemManager", typeof(ItemManager))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
public sealed class HomeManager : Component
{
    public ScreenGraph screenGraph = null!;
    public ItemManager itemManager = null!;
    public GimmickManager gimmickManager = null!;
    public List<Home> homes = [];
    public int homeCount;

    /// <summary>Builds the ring and shows the first wall. Called by the room director after the other managers.</summary>
    public void MyInit()
    {
        screenGraph = Runtime.FindComponent<ScreenGraph>("ScreenGraph");
        itemManager = Runtime.FindComponent<ItemManager>("ItemManager");
        gimmickManager = Runtime.FindComponent<GimmickManager>("GimmickManager");
        homes.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<Home>() is { } home)
            {
                homes.Add(home);
                home.MyInit(screenGraph, itemManager, gimmickManager);
            }
        }

        homeCount = 0;
        homes[0].Change();
    }

    public void NextHome()
    {
        homeCount++;
        HomeAt(homeCount).Change();
        HomeAt(homeCount - 1).ColliderReset();
    }

    public void PrevHome()
    {
        homeCount--;
        HomeAt(homeCount).Change();
        HomeAt(homeCount + 1).ColliderReset();
    }

    private Home HomeAt(int count)
    {
        var n = homes.Count;
        return homes[((count % n) + n) % n];
    }
}
