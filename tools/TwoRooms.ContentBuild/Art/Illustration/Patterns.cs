/*
 * Draws one named pattern over a rectangle, using a single paint whose line width grows with the
 * pattern's size. Draw rules stripes and tiles itself, passes Lattice a callback for dots,
 * diamonds and checks, and sends planks through Planks, which calls Grain for each board. Marks
 * can run past the rectangle and no clip is set here, so the caller must clip. The size must be
 * above zero, because the loops advance by it.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>
/// The simple patterns a fill may lay over its ground colour, clipped to the shape:
/// stripes (wallpaper bands), dots, diamonds (a wallpaper lattice), tiles, checks, planks (floor
/// boards with seams and grain) and grain (wood). The wavy lines come from a fixed sequence, so
/// the same shape always gets the same grain.
/// </summary>
public static class Patterns
{
    /// <summary>
    /// Draw quotes this list in its error but switches on its own cases, so a new pattern must be
    /// added in both places.
    /// </summary>
    public static readonly string[] Names = ["stripes", "dots", "diamonds", "tiles", "checks", "planks", "grain"];

    public static void Draw(SKCanvas canvas, SKRect area, string name, SKColor colour, float size, string where)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = Math.Max(1, size / 16) };
        switch (name)
        {
            case "stripes":
                for (var x = area.Left; x < area.Right; x += size)
                {
                    canvas.DrawRect(x, area.Top, size / 2, area.Height, paint);
                }

                break;
            case "dots":
                Lattice(area, size, (x, y, odd) => canvas.DrawCircle(x + (odd ? size / 2 : 0), y, size / 9, paint));
                break;
            case "diamonds":
                Lattice(area, size, (x, y, odd) => Diamond(canvas, x + (odd ? size / 2 : 0), y, size / 7, paint));
                break;
            case "tiles":
                paint.Style = SKPaintStyle.Stroke;
                for (var x = area.Left; x <= area.Right; x += size)
                {
                    canvas.DrawLine(x, area.Top, x, area.Bottom, paint);
                }

                for (var y = area.Top; y <= area.Bottom; y += size)
                {
                    canvas.DrawLine(area.Left, y, area.Right, y, paint);
                }

                break;
            case "checks":
                // Squares sit two cells apart and odd rows move over by one. For an area from 0 to
                // 100 and size 40, even rows start squares at -40 and 40, odd rows at 0 and 80.
                Lattice(area, size, (x, y, odd) => canvas.DrawRect(x - size / 2 + (odd ? size : 0), y - size / 2, size, size, paint), step: 2);
                break;
            case "planks":
                Planks(canvas, area, size, paint);
                break;
            case "grain":
                Grain(canvas, area, size, paint, seed: 7);
                break;
            default:
                throw new ContentException($"{where}: fill: no pattern \"{name}\" (there are {string.Join(", ", Names)})");
        }
    }

    /// <summary>
    /// Passes on cell centres from half a cell left of the area to beyond its right and bottom, so
    /// rows shifted sideways leave no bare edge. The callback applies the shift itself when told
    /// the row is odd.
    /// </summary>
    private static void Lattice(SKRect area, float size, Action<float, float, bool> at, int step = 1)
    {
        var row = 0;
        for (var y = area.Top + size / 2; y < area.Bottom + size; y += size, row++)
        {
            for (var x = area.Left + size / 2 - size; x < area.Right + size; x += size * step)
            {
                at(x, y, row % 2 == 1);
            }
        }
    }

    private static void Diamond(SKCanvas canvas, float x, float y, float r, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([new SKPoint(x, y - r), new SKPoint(x + r, y), new SKPoint(x, y + r), new SKPoint(x - r, y)], true);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void Planks(SKCanvas canvas, SKRect area, float size, SKPaint paint)
    {
        var row = 0;
        for (var y = area.Top; y < area.Bottom; y += size, row++)
        {
            paint.Style = SKPaintStyle.Stroke;
            canvas.DrawLine(area.Left, y, area.Right, y, paint);
            // Boards are four sizes long. The seam offset, as a fraction of a board, runs 0, 0.37,
            // 0.74, then 0.11 as 1.11 wraps, so joints in neighbouring rows do not line up.
            var seam = area.Left + (row * 0.37f % 1) * size * 4;
            for (var x = seam; x < area.Right; x += size * 4)
            {
                canvas.DrawLine(x, y, x, y + size, paint);
            }

            // Halving the alpha on a clone keeps the next row's seams at full strength.
            using var faint = paint.Clone();
            faint.Color = paint.Color.WithAlpha((byte)(paint.Color.Alpha / 2));
            // With a third of the size as spacing, this band holds two grain lines, at about 0.37
            // and 0.7 of the board's height.
            Grain(canvas, new SKRect(area.Left, y + size * 0.2f, area.Right, y + size * 0.85f), size / 3, faint, seed: row);
        }
    }

    private static void Grain(SKCanvas canvas, SKRect area, float spacing, SKPaint paint, int seed)
    {
        paint.Style = SKPaintStyle.Stroke;
        var random = new Lcg((uint)(seed * 7919 + 17));
        for (var y = area.Top + spacing / 2; y < area.Bottom; y += spacing)
        {
            using var builder = new SKPathBuilder();
            // The amplitude stays under 0.4 of the spacing, so the centres of neighbouring lines
            // cannot cross. Reordering these three draws would change the grain everywhere.
            var amplitude = spacing * (0.15f + 0.25f * random.Next());
            var wave = 120 + 200 * random.Next();
            var phase = 6.3f * random.Next();
            builder.MoveTo(area.Left, y);
            // Going up to 20 past the right edge puts the last point on or beyond it, whatever the
            // width.
            for (var x = area.Left; x <= area.Right + 20; x += 20)
            {
                builder.LineTo(x, y + amplitude * MathF.Sin(x / wave * 6.283f + phase));
            }

            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A tiny fixed pseudo-random sequence (numbers in [0, 1)), the same on every machine.</summary>
    private struct Lcg(uint state)
    {
        public float Next()
        {
            state = state * 1664525u + 1013904223u;
            // The top 24 bits fit a float exactly, so the quotient never rounds up to 1.
            return (state >> 8) / 16777216f;
        }
    }
}
