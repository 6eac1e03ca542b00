using Microsoft.Xna.Framework;
using TwoRooms.Engine;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// Where a thing lands in the game area, in SpriteBatch terms. The scale is signed: a
/// negative y means the source is mirrored top to bottom.
/// </summary>
public readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale)
{
    public bool Mirrored => Scale.Y < 0;

    public Vector2 UnsignedScale => new(Scale.X, Math.Abs(Scale.Y));

    /// <summary>Neither turned nor mirrored.</summary>
    public bool IsUpright => MathF.Abs(Rotation) < 1e-4f && Scale.Y > 0;

    /// <summary>Upright at its own size: each source pixel lands on one screen pixel.</summary>
    public bool IsOneToOne => IsUpright && MathF.Abs(Scale.X - 1) < 0.02f && MathF.Abs(Scale.Y - 1) < 0.02f;
}

/// <summary>
/// Maps the world onto the game area as the camera sees it: the
/// camera's x and y at the centre, its orthographic size as half the picture's height, y up in
/// the world and down in pixels.
/// </summary>
public sealed class ViewTransform(
    float centreX,
    float centreY,
    float pixelsPerUnit,
    float surfaceWidth = Screen.DefaultDesignWidth,
    float surfaceHeight = Screen.DefaultDesignHeight)
{
    /// <summary>The camera's view on a picture of the given size (the game area, or the design surface for a capture).</summary>
    public static ViewTransform For(Camera camera, float surfaceWidth, float surfaceHeight)
    {
        var surface = new Viewport(0, 0, surfaceWidth, surfaceHeight);
        var centre = camera.Transform.Position;
        return new ViewTransform(centre.X, centre.Y, camera.PixelsPerUnit(surface), surface.Width, surface.Height);
    }

    public Vector2 ToPixels(float x, float y) => new(
        surfaceWidth / 2f + (x - centreX) * pixelsPerUnit,
        surfaceHeight / 2f - (y - centreY) * pixelsPerUnit);

    /// <summary>
    /// The placement of a source (texture or glyphs, y down) whose pixels measure
    /// <paramref name="unitsPerSourceX"/> × <paramref name="unitsPerSourceY"/> local units, drawn
    /// through the object's world transform. Rotation and scale of the whole chain are kept; a
    /// skew (non-uniform scale under a rotated child) cannot be drawn by a sprite batch and is dropped.
    /// </summary>
    public Placement Place(Affine world, float unitsPerSourceX, float unitsPerSourceY)
    {
        // Source offsets (y down) -> local (y up) -> world -> pixels (y down).
        var l11 = pixelsPerUnit * world.M11 * unitsPerSourceX;
        var l21 = -pixelsPerUnit * world.M21 * unitsPerSourceX;
        var l12 = -pixelsPerUnit * world.M12 * unitsPerSourceY;
        var l22 = pixelsPerUnit * world.M22 * unitsPerSourceY;
        var scaleX = MathF.Sqrt(l11 * l11 + l21 * l21);
        var scaleY = scaleX == 0 ? 0 : (l11 * l22 - l12 * l21) / scaleX;
        return new Placement(ToPixels(world.Dx, world.Dy), MathF.Atan2(l21, l11), new Vector2(scaleX, scaleY));
    }
}
