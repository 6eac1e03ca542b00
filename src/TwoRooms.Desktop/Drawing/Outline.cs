using System.Numerics;
using TwoRooms.Engine.Rendering;

namespace TwoRooms.Desktop.Drawing;

/// <summary>Strokes a convex outline (a tap area's four corners) as straight lines, grown outwards first if asked.</summary>
public static class Outline
{
    public delegate void LineSink(Vector2 from, Vector2 to, float thickness, Color colour);

    /// <summary>
    /// Each corner moves <paramref name="grow"/> out along both edges that meet there, which for a
    /// rectangle moves every edge that far outwards, whichever way it is turned.
    /// </summary>
    public static void Stroke(IReadOnlyList<Vector2> corners, float grow, float thickness, Color colour, LineSink line)
    {
        var n = corners.Count;
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            points[i] = corners[i] + (grow * (Away(corners[i], corners[(i + n - 1) % n]) + Away(corners[i], corners[(i + 1) % n])));
        }

        for (var i = 0; i < n; i++)
        {
            line(points[i], points[(i + 1) % n], thickness, colour);
        }
    }

    private static Vector2 Away(Vector2 corner, Vector2 neighbour) =>
        corner == neighbour ? Vector2.Zero : Vector2.Normalize(corner - neighbour);
}
