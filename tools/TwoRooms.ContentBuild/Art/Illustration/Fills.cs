/*
 * Turns a layer's fill, read as plain text or as a map, into a ground colour plus, where asked
 * for, a gradient shader or a named pattern. Read sends text straight to Colours and a map to
 * FromMap, which checks the keys, reads the colours and only then chooses the kind. Bad input ends
 * in a ContentException that begins with the caller's position text. A gradient's shader is a
 * native object: whoever receives the Fill disposes it, as LayerPainter.FillPath does after
 * drawing.
 */
using System.Globalization;
using SkiaSharp;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>
/// A layer's fill: a colour, or a map with one of
/// <c>linear: [x1, y1, x2, y2]</c>, <c>radial: [cx, cy, r]</c> (gradients through <c>colours</c>,
/// evenly spaced) or <c>pattern: NAME</c> (the <c>colours</c> [ground, lines] and a <c>size</c>).
/// </summary>
public sealed record Fill(SKColor Colour, SKShader? Shader, string? Pattern, SKColor PatternColour, float PatternSize)
{
    public static Fill Read(object spec, Colours colours, string where) => spec switch
    {
        string text => new Fill(colours[text], null, null, default, 0),
        IDictionary<object, object> map => FromMap(map, colours, where),
        _ => throw new ContentException($"{where}: fill: expected a colour or a map (linear, radial or pattern)"),
    };

    private static Fill FromMap(IDictionary<object, object> map, Colours colours, string where)
    {
        // A misspelt key such as "color" stops the build here instead of being passed over. A new
        // map key must be added to this list before the code below can see it.
        var known = new[] { "linear", "radial", "pattern", "colours", "size" };
        foreach (var key in map.Keys.Select(k => k.ToString()!).Where(k => !known.Contains(k)))
        {
            throw new ContentException($"{where}: fill: unknown key \"{key}\" (a fill has {string.Join(", ", known)})");
        }

        // Each entry goes through Colours, so palette names and forms such as "wood:-12" work in
        // gradients and patterns too.
        var stops = map.TryGetValue("colours", out var list) && list is IList<object> items
            ? items.Select(c => colours[c.ToString()!]).ToArray()
            : throw new ContentException($"{where}: fill: needs colours: [...]");
        if (map.TryGetValue("pattern", out var pattern))
        {
            // Without a size the pattern gets 40. A single colour serves as both ground and lines.
            var size = map.TryGetValue("size", out var s) ? Number(s, where) : 40;
            return new Fill(stops[0], null, pattern.ToString(), stops.Length > 1 ? stops[1] : stops[0], size);
        }

        // Patterns have already returned, so this minimum of two holds for gradients only.
        if (stops.Length < 2)
        {
            throw new ContentException($"{where}: fill: a gradient needs two colours or more");
        }

        if (map.TryGetValue("linear", out var linear))
        {
            // White at full opacity lets the shader's own colours through unchanged, since a
            // paint's alpha also fades its shader. Three colours sit at 0, 0.5 and 1 along the
            // line, and Clamp carries the end colours on beyond it.
            var p = Numbers(linear, 4, where);
            return new Fill(SKColors.White, SKShader.CreateLinearGradient(new SKPoint(p[0], p[1]), new SKPoint(p[2], p[3]), stops, SKShaderTileMode.Clamp), null, default, 0);
        }

        if (map.TryGetValue("radial", out var radial))
        {
            var p = Numbers(radial, 3, where);
            return new Fill(SKColors.White, SKShader.CreateRadialGradient(new SKPoint(p[0], p[1]), p[2], stops, SKShaderTileMode.Clamp), null, default, 0);
        }

        throw new ContentException($"{where}: fill: a map needs linear, radial or pattern");
    }

    private static float[] Numbers(object value, int count, string where) =>
        value is IList<object> list && list.Count == count
            ? list.Select(v => Number(v, where)).ToArray()
            : throw new ContentException($"{where}: fill: expected {count} numbers");

    private static float Number(object value, string where) =>
        float.TryParse(value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ContentException($"{where}: fill: \"{value}\" is not a number");
}
