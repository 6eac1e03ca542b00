/*
 * Paints a filled disc, a white rim just inside its edge and two crossed round-capped lines, all
 * sized from the disc's radius.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>The close mark: a disc in the picture's colour with a white rim and a white X.</summary>
public sealed class ClosePainter : IPainter
{
    public bool Opaque => false;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var (cx, cy) = (job.Width / 2f, job.Height / 2f);
        var r = Math.Min(job.Width, job.Height) / 2f - 3;
        using var paint = new SKPaint { IsAntialias = true, Color = job.Colour };
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = SKColors.White;
        paint.StrokeWidth = r * 0.08f;
        canvas.DrawCircle(cx, cy, r - paint.StrokeWidth, paint);
        paint.StrokeWidth = r * 0.16f;
        paint.StrokeCap = SKStrokeCap.Round;
        // Measured along each axis, so a line ends about 0.54 r from the centre (0.38 x 1.41),
        // well inside the rim at 0.92 r.
        var arm = r * 0.38f;
        canvas.DrawLine(cx - arm, cy - arm, cx + arm, cy + arm, paint);
        canvas.DrawLine(cx - arm, cy + arm, cx + arm, cy - arm, paint);
    }
}
