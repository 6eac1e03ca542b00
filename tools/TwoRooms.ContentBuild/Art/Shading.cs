using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>Shared fills of the painters.</summary>
public static class Shading
{
    /// <summary>
    /// A rounded rectangle shaded from top to bottom around <paramref name="colour"/>: lighter by
    /// <paramref name="lighten"/> at the top, darker by <paramref name="darken"/> at the bottom (HSL lightness).
    /// </summary>
    public static void GradientRoundRect(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, SKColor colour, float lighten, float darken)
    {
        colour.ToHsl(out var h, out var s, out var l);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [SKColor.FromHsl(h, s, Math.Min(100, l + lighten)), SKColor.FromHsl(h, s, Math.Max(0, l - darken))],
            SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Shader = null;
    }
}
