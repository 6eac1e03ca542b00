using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Physics;

namespace TwoRooms.Game.Core.Taps;

/// <summary>
/// The cast every tap reader makes: the main camera's ray through the pointer, cast in 2D from
/// the ray's origin along its direction. The camera looks straight along the depth axis, so the
/// 2D direction is zero and the cast tests the tap point itself. Without a camera nothing is hit.
/// </summary>
public static class PointerRay
{
    public static RaycastHit2D Cast(Runtime runtime, float maxDistance, out Ray ray)
    {
        if (runtime.MainCamera is not { } camera)
        {
            ray = default;
            return RaycastHit2D.None;
        }

        ray = camera.ScreenPointToRay(runtime.Input.PointerPosition);
        return runtime.Physics.Raycast(
            new Vector2(ray.Origin.X, ray.Origin.Y),
            new Vector2(ray.Direction.X, ray.Direction.Y),
            maxDistance);
    }
}
