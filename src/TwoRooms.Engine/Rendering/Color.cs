/*
 * Holds a colour as four floats and converts it to and from hex text; construction does not clamp
 * channels, so out-of-range values last until ToHex limits them.
 */
using System.Globalization;

namespace TwoRooms.Engine.Rendering;

/// <summary>An RGBA colour with channels from 0 to 1, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Clamping stops a factor outside 0 to 1 from overshooting either end.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; null when the text is neither.</summary>
    public static Color? TryParseHex(string text)
    {
        // The length test runs first, so empty text never reaches text[0]; AllowHexSpecifier alone
        // rejects signs and spaces.
        if (text.Length is not (7 or 9) || text[0] != '#' ||
            !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        if (text.Length == 7)
        {
            // Six digits carry no alpha, so opaque is appended: FF8000 becomes FF8000FF.
            value = (value << 8) | 0xFF;
        }

        return new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public string ToHex()
    {
        // Rounding, not truncating, brings a parsed byte back unchanged; 0.5 gives 127.5, then 80
        // in hex.
        static int Byte(float c) => (int)Math.Round(Math.Clamp(c, 0f, 1f) * 255f);
        return A >= 1f
            ? $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}"
            : $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";
    }
}
