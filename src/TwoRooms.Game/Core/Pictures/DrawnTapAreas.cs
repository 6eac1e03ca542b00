using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// Lays the scene's tap areas over the hotspots its views draw (<see cref="TapAreaPlan"/>) as the
/// scene comes up, before any tap is cast: a scene file writes no rectangle its art already draws.
/// Every scene whose art draws hotspots has one (the validator says so).
/// </summary>
public sealed class DrawnTapAreas : Component
{
    protected override void OnEnable()
    {
        var hotspots = HotspotTable.Read(Runtime.Application.ContentPath).Of(Runtime.ActiveSceneName).ToList();
        foreach (var (collider, hotspot) in TapAreaPlan.Of(Runtime.SceneRoots, hotspots).Laid)
        {
            TapAreaPlan.Lay(collider, hotspot);
        }
    }
}
