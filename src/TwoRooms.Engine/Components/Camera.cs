using System.Numerics;
using TwoRooms.Engine.Physics;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Components;

/// <summary>
/// Orthographic camera looking along +z. <see cref="OrthographicSize"/> is half the height of
/// the view in world units; the view's aspect follows the game area of the screen.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 9.6f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// The ray through a screen point (pixels, origin at the top left of the window), mapped
    /// through the game area (<see cref="Screen.Viewport"/>) of the current screen.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var world = ScreenToWorld(screenPoint, Runtime.Screen.Viewport);
        return new Ray(new Vector3(world.X, world.Y, Transform.Position.Z), Vector3.UnitZ);
    }

    /// <summary>The screen point (window pixels) at which a world point appears.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var viewport = Runtime.Screen.Viewport;
        var centre = Transform.Position;
        var pixelsPerUnit = PixelsPerUnit(viewport);
        return new Vector2(
            viewport.X + viewport.Width / 2f + (world.X - centre.X) * pixelsPerUnit,
            viewport.Y + viewport.Height / 2f - (world.Y - centre.Y) * pixelsPerUnit);
    }

    /// <summary>How many pixels of an area one world unit spans: the view's height is twice the orthographic size.</summary>
    public float PixelsPerUnit(Viewport viewport) => viewport.Height / (2f * OrthographicSize);

    public Vector2 ScreenToWorld(Vector2 screenPoint, Viewport viewport)
    {
        var centre = Transform.Position;
        var unitsPerPixel = 1f / PixelsPerUnit(viewport);
        var dx = screenPoint.X - (viewport.X + viewport.Width / 2f);
        var dy = (viewport.Y + viewport.Height / 2f) - screenPoint.Y;
        return new Vector2(centre.X + dx * unitsPerPixel, centre.Y + dy * unitsPerPixel);
    }
}
