/*
 * Paints a sample advertisement from the job's size and colour: the pale ground, dashed frame and
 * badge come first, then the text in one of two layouts. A picture more than three times as wide
 * as it is high gets a single line beside the badge and returns early. Other shapes get the title
 * and the size stacked below the badge.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// A stand-in advertisement that no one could take for a real one: a pale card with a dashed
/// border, an "AD" badge, "Advertisement — sample" and its size, laid out for its shape.
/// </summary>
public sealed class AdPainter(SKTypeface typeface) : IPainter
{
    private const string Line = "Advertisement — sample";

    public bool Opaque => true;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var (w, h) = ((float)job.Width, (float)job.Height);
        var bounds = SKRect.Create(w, h);
        // Only hue and saturation are kept; ground and ink set their own lightness, 92 and 28, so
        // the text stands out whatever the job's colour.
        job.Colour.ToHsl(out var hue, out var saturation, out _);
        canvas.Clear(SKColor.FromHsl(hue, saturation * 0.4f, 92));
        using var paint = new SKPaint { IsAntialias = true };
        var ink = SKColor.FromHsl(hue, saturation, 28);
        var unit = Math.Min(w, h);
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = ink.WithAlpha(180);
        // At 320 x 50 the division gives less than 1, so the frame falls back to 2 pixels.
        paint.StrokeWidth = Math.Max(2, unit / 60);
        paint.PathEffect = SKPathEffect.CreateDash([paint.StrokeWidth * 4, paint.StrokeWidth * 3], 0);
        var inset = paint.StrokeWidth * 1.5f;
        canvas.DrawRect(SKRect.Inflate(bounds, -inset, -inset), paint);
        paint.PathEffect = null;

        // At 320 x 50 the ratio is 6.4: inset is 3, the badge spans x 6 to 51 and the text starts
        // at 57.
        var wide = w / h > 3;
        var badge = wide ? SKRect.Create(inset * 2, h * 0.22f, h * 0.9f, h * 0.56f) : SKRect.Create(inset * 2.5f, inset * 2.5f, unit * 0.2f, unit * 0.11f);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = ink;
        canvas.DrawRoundRect(badge, badge.Height * 0.25f, badge.Height * 0.25f, paint);
        Label.Draw(canvas, typeface, "AD", SKRect.Inflate(badge, -badge.Height * 0.1f, -badge.Height * 0.12f), badge.Height, SKColors.White, maxLines: 1, shadow: false);

        var size = $"{job.Width} × {job.Height} · not a real ad";
        if (wide)
        {
            var text = new SKRect(badge.Right + inset * 2, inset * 2, w - inset * 3, h - inset * 2);
            Label.Draw(canvas, typeface, $"{Line} · {job.Width} × {job.Height}", text, text.Height * 0.7f, ink, maxLines: 1, shadow: false);
            return;
        }

        var pad = unit * 0.1f;
        Label.Draw(canvas, typeface, Line, new SKRect(pad, h * 0.3f, w - pad, h * 0.62f), unit * 0.16f, ink, maxLines: 2, shadow: false);
        Label.Draw(canvas, typeface, size, new SKRect(pad, h * 0.64f, w - pad, h * 0.8f), unit * 0.07f, ink.WithAlpha(200), maxLines: 1, shadow: false);
    }
}
