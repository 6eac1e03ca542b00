/*
 * Paints a shaded rounded square in the item's colour, a translucent white edge just inside it,
 * and the item's name as a label of up to two lines.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>An inventory icon: a rounded square in the item's colour with its short name ("DICE" for DICE_ITEM).</summary>
public sealed class IconPainter(SKTypeface typeface) : IPainter
{
    public bool Opaque => false;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        // The other measures follow from this: a 200 x 200 icon has a margin of 14, a square of
        // 172, a corner radius of 34.4 and an edge 5.6 wide.
        var margin = Math.Min(job.Width, job.Height) * 0.07f;
        var square = SKRect.Inflate(SKRect.Create(job.Width, job.Height), -margin, -margin);
        var radius = square.Width * 0.2f;
        using var paint = new SKPaint { IsAntialias = true };
        Shading.GradientRoundRect(canvas, paint, square, radius, job.Colour, lighten: 12, darken: 8);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = margin * 0.4f;
        paint.Color = SKColors.White.WithAlpha(150);
        canvas.DrawRoundRect(SKRect.Inflate(square, -paint.StrokeWidth, -paint.StrokeWidth), radius, radius, paint);

        // Only a trailing "_ITEM" is removed, and remaining underscores become spaces:
        // DOMINO_BLACK_ITEM reads "DOMINO BLACK", while CHES stays as it is.
        var shortName = job.Name.EndsWith("_ITEM", StringComparison.Ordinal) ? job.Name[..^"_ITEM".Length] : job.Name;
        Label.Draw(canvas, typeface, shortName.Replace('_', ' '), SKRect.Inflate(square, -square.Width * 0.1f, -square.Height * 0.14f),
            square.Height * 0.3f, SKColors.White, maxLines: 2);
    }
}
