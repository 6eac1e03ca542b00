using System.Numerics;
using TwoRooms.Engine.Rendering;

namespace TwoRooms.Desktop.Drawing;

/// <summary>
/// A ring round something on the screen: a light stroke with a dark one outside it, so it shows on
/// light and dark pictures alike, and a gap inside, so it never covers what it rings. Sizes are
/// pixels of the design surface.
/// </summary>
public static class FocusRing
{
    public const float Gap = 6, Stroke = 6;

    /// <summary>World units per design pixel: the camera shows 19.2 units over the surface's 1920 pixels.</summary>
    public const float WorldPerPixel = 0.01f;

    public static readonly Color Light = new(1f, 1f, 1f);
    public static readonly Color Dark = new(0.05f, 0.05f, 0.1f);

    /// <summary>Rings an area given by its world corners.</summary>
    public static void InWorld(HostLayers layers, IReadOnlyList<Vector2> corners) => Draw(corners, WorldPerPixel, layers.Line);

    /// <summary>Rings a rectangle of the design surface, centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void OnSurface(HostLayers layers, float x, float y, float width, float height)
    {
        var (w, h) = (width / 2, height / 2);
        Draw([new(x - w, y - h), new(x + w, y - h), new(x + w, y + h), new(x - w, y + h)], 1, layers.SurfaceLine);
    }

    private static void Draw(IReadOnlyList<Vector2> corners, float scale, Outline.LineSink line)
    {
        Outline.Stroke(corners, (Gap + (Stroke * 1.5f)) * scale, Stroke * scale, Dark, line);
        Outline.Stroke(corners, (Gap + (Stroke / 2)) * scale, Stroke * scale, Light, line);
    }
}
