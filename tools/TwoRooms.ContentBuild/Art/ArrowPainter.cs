/*
 * Paints a translucent disc with a thin rim, then a single arrow shape that is rotated about the
 * centre by the angle Degrees gives for the job's direction. The arrow's points are fractions of
 * the disc's radius, so it keeps its proportions at any size.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>A navigation arrow: a dark disc with an arrow in the picture's colour, pointing its direction.</summary>
public sealed class ArrowPainter : IPainter
{
    public bool Opaque => false;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var (cx, cy) = (job.Width / 2f, job.Height / 2f);
        var r = Math.Min(job.Width, job.Height) / 2f - 4;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(20, 24, 30, 150) };
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = r * 0.06f;
        paint.Color = job.Colour.WithAlpha(160);
        // The radius shrinks by a whole stroke width, which leaves the rim's outer edge half a
        // stroke inside the disc.
        canvas.DrawCircle(cx, cy, r - paint.StrokeWidth, paint);

        // Drawn pointing right, then turned.
        canvas.Save();
        // Canvas y grows downwards, so positive angles turn clockwise: 90 moves the tip from right
        // to down.
        canvas.RotateDegrees(Degrees(job), cx, cy);
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(cx + r * 0.55f, cy);
        arrow.LineTo(cx + r * 0.02f, cy - r * 0.46f);
        arrow.LineTo(cx + r * 0.02f, cy - r * 0.18f);
        arrow.LineTo(cx - r * 0.5f, cy - r * 0.18f);
        arrow.LineTo(cx - r * 0.5f, cy + r * 0.18f);
        arrow.LineTo(cx + r * 0.02f, cy + r * 0.18f);
        arrow.LineTo(cx + r * 0.02f, cy + r * 0.46f);
        arrow.Close();
        paint.Style = SKPaintStyle.Fill;
        paint.Color = job.Colour;
        using var path = arrow.Detach();
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The match is exact and case-sensitive; a missing or unknown direction throws, with the
    /// picture's path in the message.
    /// </summary>
    private static float Degrees(PictureJob job) => job.Direction switch
    {
        "right" => 0,
        "down" => 90,
        "left" => 180,
        "up" => 270,
        _ => throw new ContentException($"placeholders: \"{job.Path}\": direction \"{job.Direction}\" is not left, right, up or down"),
    };
}
