using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;

namespace TwoRooms.Game.Tools;

/// <summary>
/// Beside the tap raycast of a test scene: names in the log every object a tap reaches, so a test
/// driving a real window can follow its taps. Without a raycast on its object it stays quiet.
/// </summary>
public sealed class TapLog : Component
{
    protected override void Update()
    {
        if (GetComponent<MyRaycast2D>()?.GetClickedObject() is { } tapped)
        {
            Runtime.Log.Info($"Tapped {tapped.Name}");
        }
    }
}
