/*
 * Centres a text in a box, choosing the line breaks and the size together. Draw makes a font at
 * size 100, Fit measures candidate splits with it and scales the result, and Draw then sets the
 * chosen size on that same font before reading its metrics. SplitWords supplies the pieces a line
 * may break between, and Balanced joins them into a given number of lines.
 */
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// Names written into a box: as large as fits up to a size, broken after underscores or spaces
/// onto up to three lines when that lets a long name be written larger.
/// </summary>
public static class Label
{
    private const float LineSpacing = 1.18f;

    public static void Draw(SKCanvas canvas, SKTypeface typeface, string text, SKRect box, float maxSize, SKColor colour,
        int maxLines = 3, bool shadow = true)
    {
        using var font = NewFont(typeface, 100);
        var (lines, size) = Fit(font, text, box, maxSize, maxLines);
        font.Size = size;
        using var paint = new SKPaint { IsAntialias = true };
        var lineHeight = size * LineSpacing;
        // Skia's ascent is negative, so an ascent of -90 and a descent of 20 move the baseline 35
        // below the line's middle, which centres the letters.
        var centreOffset = -(font.Metrics.Ascent + font.Metrics.Descent) / 2;
        var firstBaseline = box.MidY - lineHeight * (lines.Count - 1) / 2 + centreOffset;
        for (var i = 0; i < lines.Count; i++)
        {
            var y = firstBaseline + i * lineHeight;
            if (shadow)
            {
                paint.Color = new SKColor(0, 0, 0, (byte)(colour.Alpha * 0.35f));
                canvas.DrawText(lines[i], box.MidX, y + size * 0.05f, SKTextAlign.Center, font, paint);
            }

            paint.Color = colour;
            canvas.DrawText(lines[i], box.MidX, y, SKTextAlign.Center, font, paint);
        }
    }

    private static SKFont NewFont(SKTypeface typeface, float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.None,
    };

    private static (List<string> Lines, float Size) Fit(SKFont font, string text, SKRect box, float maxSize, int maxLines)
    {
        var words = SplitWords(text);
        (List<string> Lines, float Size) best = ([text], 0);
        for (var count = 1; count <= Math.Min(maxLines, words.Count); count++)
        {
            var lines = Balanced(font, words, count);
            var widest = lines.Max(line => font.MeasureText(line));
            // Width scales linearly from the measuring size: 800 wide at 100 in a box 200 wide
            // gives 25.
            var size = Math.Min(maxSize, Math.Min(
                box.Width / widest * font.Size,
                box.Height / (count * LineSpacing)));
            // More lines must gain over 5 per cent. In a box 200 by 100 with a high maximum, one
            // line at 25 loses to two at 42, but three at 28 are refused.
            if (size > best.Size * 1.05f)
            {
                best = (lines, size);
            }
        }

        return best;
    }

    private static List<string> SplitWords(string text)
    {
        var words = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // The separator stays with the word before it. One that opens a word does not split,
            // so "a__b" becomes "a_" and "_b", and joining the words restores the text.
            if (text[i] is '_' or ' ' && i > start)
            {
                words.Add(text[start..(i + 1)]);
                start = i + 1;
            }
        }

        if (start < text.Length)
        {
            words.Add(text[start..]);
        }

        return words;
    }

    /// <summary>The split of the words into <paramref name="count"/> lines with the narrowest widest line.</summary>
    private static List<string> Balanced(SKFont font, List<string> words, int count)
    {
        if (count == 1)
        {
            return [string.Concat(words).TrimEnd()];
        }

        List<string>? best = null;
        var bestWidth = float.MaxValue;
        // The limit leaves a word for each remaining line, so count must not exceed the number of
        // words. On a tie the earliest break stays.
        for (var take = 1; take <= words.Count - count + 1; take++)
        {
            var head = string.Concat(words.Take(take)).TrimEnd();
            var rest = Balanced(font, words.Skip(take).ToList(), count - 1);
            var width = Math.Max(font.MeasureText(head), rest.Max(line => font.MeasureText(line)));
            if (width < bestWidth)
            {
                bestWidth = width;
                best = [head, .. rest];
            }
        }

        return best!;
    }
}
