using Microsoft.Xna.Framework;
using TwoRooms.Desktop.Windowing;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Where a thing lands on the game picture, in SpriteBatch terms. The scale is signed: a
/// negative y means the source is mirrored top to bottom.
/// </summary>
public readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale)
{
    public bool Mirrored => Scale.Y < 0;

    public Vector2 UnsignedScale => new(Scale.X, Math.Abs(Scale.Y));
}

/// <summary>
/// Maps the world onto the 1080×1920 game picture as the camera sees it: the camera's x and y
/// at the centre, its orthographic size as half the picture's height, y up in the world and
/// down in pixels.
/// </summary>
public sealed class ViewTransform(float centreX, float centreY, float pixelsPerUnit)
{
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public static ViewTransform For(Camera camera)
    {
        var centre = camera.Transform.Position;
        return new ViewTransform(centre.X, centre.Y, Letterbox.GameHeight / (2f * camera.OrthographicSize));
    }

    public Vector2 ToPixels(float x, float y) => new(
        Letterbox.GameWidth / 2f + (x - centreX) * PixelsPerUnit,
        Letterbox.GameHeight / 2f - (y - centreY) * PixelsPerUnit);

    /// <summary>
    /// The placement of a source (texture or glyphs, y down) whose pixels measure
    /// <paramref name="unitsPerSourceX"/> × <paramref name="unitsPerSourceY"/> local units, drawn
    /// through the object's world transform. Rotation and scale of the whole chain are kept; a
    /// skew (non-uniform scale under a rotated child) cannot be drawn by a sprite batch and is dropped.
    /// </summary>
    public Placement Place(Affine world, float unitsPerSourceX, float unitsPerSourceY)
    {
        // Source offsets (y down) -> local (y up) -> world -> pixels (y down).
        var l11 = PixelsPerUnit * world.M11 * unitsPerSourceX;
        var l21 = -PixelsPerUnit * world.M21 * unitsPerSourceX;
        var l12 = -PixelsPerUnit * world.M12 * unitsPerSourceY;
        var l22 = PixelsPerUnit * world.M22 * unitsPerSourceY;
        var scaleX = MathF.Sqrt(l11 * l11 + l21 * l21);
        var scaleY = scaleX == 0 ? 0 : (l11 * l22 - l12 * l21) / scaleX;
        return new Placement(ToPixels(world.Dx, world.Dy), MathF.Atan2(l21, l11), new Vector2(scaleX, scaleY));
    }
}
