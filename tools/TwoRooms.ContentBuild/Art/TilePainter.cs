/*
 * Fills the whole canvas with the job's colour, strokes a light border, then hands the text to
 * Label. The shorter side sets both the stroke width and the padding, so the proportions hold for
 * wide and tall tiles alike.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>A stand-in such as an ad or the bar: its colour, a light edge, its name and, where it fits, its size.</summary>
public sealed class TilePainter(SKTypeface typeface) : IPainter
{
    public bool Opaque => true;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var bounds = SKRect.Create(job.Width, job.Height);
        canvas.Clear(job.Colour);
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = SKColors.White.WithAlpha(90),
            StrokeWidth = Math.Max(2, Math.Min(job.Width, job.Height) / 40f),
        };
        // The stroke is centred on its rectangle, so this inset leaves a margin one stroke width
        // wide outside the line.
        var edge = paint.StrokeWidth * 1.5f;
        canvas.DrawRect(SKRect.Inflate(bounds, -edge, -edge), paint);

        var pad = Math.Min(job.Width, job.Height) * 0.12f;
        var inner = SKRect.Inflate(bounds, -pad, -pad);
        // A 400 × 100 tile has 12 of padding and 76 left inside, so it gets the name alone.
        if (inner.Height < 90)
        {
            Label.Draw(canvas, typeface, job.Name, inner, inner.Height, SKColors.White, maxLines: 1);
            return;
        }

        var split = inner.Top + inner.Height * 0.7f;
        Label.Draw(canvas, typeface, job.Name, new SKRect(inner.Left, inner.Top, inner.Right, split), 120, SKColors.White);
        Label.Draw(canvas, typeface, $"{job.Width} × {job.Height}", new SKRect(inner.Left, split, inner.Right, inner.Bottom),
            48, SKColors.White.WithAlpha(180), maxLines: 1, shadow: false);
    }
}
