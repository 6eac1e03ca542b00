using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>An item or gimmick lying in a view: a labelled card with a soft shadow on a transparent screen.</summary>
public sealed class OverlayPainter(OverlayLayout layout, SKTypeface typeface) : IPainter
{
    public bool Opaque => false;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var card = layout.CardOf(job.Name);
        const float radius = 26;
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = new SKColor(0, 0, 0, 90);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawRoundRect(SKRect.Create(card.Left, card.Top + 10, card.Width, card.Height), radius, radius, paint);
        paint.MaskFilter = null;
        paint.Color = SKColors.White; // the shader's colours are multiplied by the paint's alpha

        Shading.GradientRoundRect(canvas, paint, card, radius, job.Colour, lighten: 8, darken: 8);
        job.Colour.ToHsl(out var h, out var s, out var l);

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.Color = SKColor.FromHsl(h, s, Math.Max(0, l - 22));
        canvas.DrawRoundRect(SKRect.Inflate(card, -2.5f, -2.5f), radius, radius, paint);

        Label.Draw(canvas, typeface, job.Name, SKRect.Inflate(card, -22, -18), 46, SKColors.White);
    }
}
