using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// Every dial echo has the cell it follows in its room: one that names a group or a number the
/// room lacks would only ever show nothing, and say so in the log once the room is played.
/// </summary>
public sealed class EchoCheck : ISceneCheck
{
    public void Check(CheckedScene scene)
    {
        foreach (var echo in scene.Roots.SelectMany(r => r.SelfAndDescendants()).SelectMany(o => o.GetComponents<DialEcho>()))
        {
            if (echo.FollowedCell() == null)
            {
                scene.Problem(echo.GameObject, echo.GetType().Name, $"echoes cell {echo.num} of \"{echo.group}\", which its room lacks");
            }
        }
    }
}
