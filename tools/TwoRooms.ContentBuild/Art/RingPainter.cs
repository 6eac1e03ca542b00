using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>The focus marker: a rounded frame with a dark rim so it shows on light and dark icons alike.</summary>
public sealed class RingPainter : IPainter
{
    public bool Opaque => false;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var width = Math.Min(job.Width, job.Height) * 0.055f;
        var rect = SKRect.Inflate(SKRect.Create(job.Width, job.Height), -width, -width);
        var radius = rect.Width * 0.18f;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        paint.StrokeWidth = width * 1.6f;
        paint.Color = new SKColor(30, 30, 30, 140);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.StrokeWidth = width;
        paint.Color = job.Colour;
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }
}
