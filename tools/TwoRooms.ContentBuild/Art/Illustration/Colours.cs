using System.Globalization;
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>
/// Colours as descriptions write them: "#RRGGBB", "#RRGGBBAA" (alpha last; "#RGB" and "#RGBA" too) or a palette name, then optionally
/// ":+N" or ":-N" (lighter or darker by N points of HSL lightness) and "@N" (N % opacity):
/// "wood", "wood:-12", "ink@30", "#FFFFFF@60".
/// </summary>
public sealed class Colours(IReadOnlyDictionary<string, string> palette, string where)
{
    public SKColor this[string text] => Parse(text, 0);

    private SKColor Parse(string text, int depth)
    {
        var expression = text.Trim();
        var alpha = 100f;
        var at = expression.IndexOf('@');
        if (at >= 0)
        {
            alpha = Number(expression[(at + 1)..], text);
            expression = expression[..at];
        }

        var shift = 0f;
        var colon = expression.IndexOf(':');
        if (colon >= 0)
        {
            shift = Number(expression[(colon + 1)..], text);
            expression = expression[..colon];
        }

        SKColor colour;
        if (expression.StartsWith('#'))
        {
            colour = Hex(expression) ?? throw Fault($"\"{text}\" is not a colour (#RGB, #RRGGBB or #RRGGBBAA)");
        }
        else if (palette.TryGetValue(expression, out var named) && depth < 8)
        {
            colour = Parse(named, depth + 1);
        }
        else
        {
            throw Fault($"\"{expression}\" is neither a colour (#RRGGBB) nor in the palette ({string.Join(", ", palette.Keys.Order(StringComparer.Ordinal))})");
        }

        if (shift != 0)
        {
            colour.ToHsl(out var h, out var s, out var l);
            colour = SKColor.FromHsl(h, s, Math.Clamp(l + shift, 0, 100)).WithAlpha(colour.Alpha);
        }

        return colour.WithAlpha((byte)Math.Round(colour.Alpha * Math.Clamp(alpha, 0, 100) / 100f));
    }

    /// <summary>
    /// "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA": alpha last, as in the scene files (Skia's own
    /// parser reads eight digits as #AARRGGBB).
    /// </summary>
    private static SKColor? Hex(string text)
    {
        var digits = text[1..];
        if (digits.Length is 3 or 4)
        {
            digits = string.Concat(digits.Select(d => $"{d}{d}"));
        }

        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        var rgba = digits.Length == 6 ? (value << 8) | 0xFF : value;
        return new SKColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    private float Number(string text, string whole) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fault($"\"{whole}\": \"{text}\" is not a number");

    private ContentException Fault(string message) => new($"{where}: {message}");
}
