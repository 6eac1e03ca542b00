namespace TwoRooms.Game.Core.Views;

/// <summary>
/// The ring of walls, in child order. <see cref="homeCount"/> is unbounded and only its
/// non-negative remainder picks the wall, so turning wraps both ways.
/// </summary>
public sealed class HomeManager : ViewWiring
{
    public List<Home> homes = [];
    public int homeCount;

    /// <summary>Builds the ring and shows the first wall. Called by the room director after the other managers.</summary>
    public void MyInit()
    {
        WireFromScene();
        WireChildViews(homes);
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
