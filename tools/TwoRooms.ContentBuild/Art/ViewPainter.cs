/*
 * Paints a view's placeholder from its job's name and size. Paint works from back to front:
 * gradient, pattern, floor or panel, frame, then the labels, so the order of the calls decides
 * what stays visible. Place and Way both rely on Numbers to read the name, and the first letter
 * alone tells a close-up from a wall. The floor follows the picture's height, while the panel and
 * labels sit at fixed pixel positions.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// A wall ("Home3") or close-up ("Element3_2_1"): its home's hue, darker the deeper the close-up,
/// a pattern and frame picked by the name's hash, a floor on walls and a lit panel on close-ups,
/// and the name with its way from the wall written large.
/// </summary>
public sealed class ViewPainter(ViewStyle style, SKTypeface typeface) : IPainter
{
    private static readonly char[] Digits = "0123456789".ToCharArray();

    /// <summary>
    /// Holds because Paint first covers the whole canvas with full-alpha colours; what follows only
    /// blends over them.
    /// </summary>
    public bool Opaque => true;

    public void Paint(SKCanvas canvas, PictureJob job)
    {
        var (home, depth) = Place(job.Name);
        // Homes count from 1. The remainder starts the hues over when there are more homes than
        // hues: with four hues, home 5 takes index 0 again.
        var hue = style.Hues[(home - 1) % style.Hues.Count];
        // A wall has 60, a close-up at depth 2 has 44, so its gradient runs from 50 to 36.
        var lightness = 60f - 8f * depth;
        var hash = StableHash.Of(job.Name);
        var bounds = SKRect.Create(job.Width, job.Height);

        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, job.Height),
            [SKColor.FromHsl(hue, 40, lightness + 6), SKColor.FromHsl(hue, 36, lightness - 8)], SKShaderTileMode.Clamp);
        canvas.DrawRect(bounds, paint);
        // A shader takes the place of the paint's colour, so the floor or panel below would still
        // show the gradient if it stayed set.
        paint.Shader = null;

        // Comes before the floor and the panel: the solid floor hides the pattern, the translucent
        // panel lets it show through.
        Pattern(canvas, bounds, hash);
        if (depth == 0)
        {
            paint.Color = SKColor.FromHsl(hue, 30, lightness - 18);
            canvas.DrawRect(new SKRect(0, job.Height * 0.78f, job.Width, job.Height), paint);
        }
        else
        {
            paint.Color = SKColor.FromHsl(hue, 45, lightness + 14).WithAlpha(110);
            canvas.DrawRoundRect(new SKRect(150, 560, job.Width - 150, 1360), 48, 48, paint);
        }

        Frame(canvas, bounds);
        var white = new SKColor(255, 255, 255);
        Label.Draw(canvas, typeface, depth == 0 ? "WALL" : $"CLOSE-UP · LEVEL {depth}",
            new SKRect(120, 130, job.Width - 120, 200), 44, white.WithAlpha(190), maxLines: 1, shadow: false);
        Label.Draw(canvas, typeface, job.Name, new SKRect(110, 780, job.Width - 110, 1020), 150, white, maxLines: 1);
        Label.Draw(canvas, typeface, string.Join("  ›  ", Way(job.Name)),
            new SKRect(110, 1060, job.Width - 110, 1120), 42, white.WithAlpha(215), maxLines: 1, shadow: false);
    }

    /// <summary>The home number and close-up depth a view's name tells: "Home2" is (2, 0), "Element2_3_1" (2, 2).</summary>
    private static (int Home, int Depth) Place(string name)
    {
        var numbers = Numbers(name);
        return (numbers[0], name.StartsWith('E') ? numbers.Length - 1 : 0);
    }

    /// <summary>The views from the wall down to this one: Home2, Element2_3, Element2_3_1.</summary>
    private static IEnumerable<string> Way(string name)
    {
        var numbers = Numbers(name);
        yield return "Home" + numbers[0];
        if (!name.StartsWith('E'))
        {
            yield break;
        }

        // Starts at two numbers because the first alone is the home already returned.
        // "Element3_2_1" gives Home3, Element3_2, Element3_2_1.
        for (var length = 2; length <= numbers.Length; length++)
        {
            yield return "Element" + string.Join('_', numbers.Take(length));
        }
    }

    /// <summary>
    /// Cuts the name at its first digit, so "Element3_2_1" becomes 3, 2, 1. A name without a digit,
    /// or with something other than a number between underscores, throws.
    /// </summary>
    private static int[] Numbers(string name) =>
        name[name.IndexOfAny(Digits)..].Split('_').Select(int.Parse).ToArray();

    private static void Pattern(SKCanvas canvas, SKRect bounds, uint hash)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(20), StrokeWidth = 6 };
        // The remainder picks one of five spacings from 70 to 134 and the quotient below picks the
        // pattern, so the two vary independently. A hash of 37 gives a step of 102 and, from 7 % 4
        // = 3, the wide stripes.
        var step = 70 + hash % 5 * 16f;
        switch (hash / 5 % 4)
        {
            case 0:
                // Each line climbs to the right by the full height, so starting one height left of
                // the picture is what fills its upper left corner.
                for (var x = -bounds.Height; x < bounds.Width; x += step)
                {
                    canvas.DrawLine(x, bounds.Bottom, x + bounds.Height, bounds.Top, paint);
                }

                break;
            case 1:
                for (var x = step / 2; x < bounds.Width; x += step)
                {
                    canvas.DrawLine(x, 0, x, bounds.Bottom, paint);
                }

                for (var y = step / 2; y < bounds.Height; y += step)
                {
                    canvas.DrawLine(0, y, bounds.Right, y, paint);
                }

                break;
            case 2:
                for (var y = step / 2; y < bounds.Height; y += step)
                {
                    for (var x = step / 2; x < bounds.Width; x += step)
                    {
                        canvas.DrawCircle(x, y, step / 7, paint);
                    }
                }

                break;
            default:
                paint.StrokeWidth = step / 3;
                for (var y = step / 2; y < bounds.Height; y += step)
                {
                    canvas.DrawLine(0, y, bounds.Right, y, paint);
                }

                break;
        }
    }

    private static void Frame(SKCanvas canvas, SKRect bounds)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        paint.Color = SKColors.White.WithAlpha(110);
        paint.StrokeWidth = 8;
        canvas.DrawRoundRect(Inset(bounds, 36), 28, 28, paint);
        paint.Color = SKColors.White.WithAlpha(55);
        paint.StrokeWidth = 3;
        canvas.DrawRoundRect(Inset(bounds, 56), 18, 18, paint);
    }

    private static SKRect Inset(SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);
}
