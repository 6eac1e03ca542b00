using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Puzzles;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Core.Checks;

/// <summary>The game's own checks the validator runs over every scene, beside its loading and look-ups.</summary>
public static class GameChecks
{
    public static IReadOnlyList<ISceneCheck> With(HotspotTable hotspots) =>
        [new HotspotCheck(hotspots), new PuzzleCheck(), new RoomCheck(), new EchoCheck(), new PictureRowCheck()];
}
