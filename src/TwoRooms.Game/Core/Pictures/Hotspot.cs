using System.Globalization;
using System.Numerics;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// A tap area drawn into a picture: the object <see cref="Name"/> of scene <see cref="Scene"/>,
/// drawn in the view or overlay <see cref="Holder"/>, as a rectangle in pixels of the 1080×1920
/// picture (y down), described in <see cref="Source"/>.
/// </summary>
public sealed record Hotspot(string Scene, string Holder, string Name, float Left, float Top, float Width, float Height, string Source)
{
    /// <summary>The view picture is centred on the world origin, 100 pixels to a unit.</summary>
    public const float PixelsPerUnit = 100, PictureWidth = 1080, PictureHeight = 1920;

    public Vector2 WorldCentre => new(
        (Left + Width / 2 - PictureWidth / 2) / PixelsPerUnit,
        (PictureHeight / 2 - Top - Height / 2) / PixelsPerUnit);

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The rectangle in pixels whose world centre and size are given.</summary>
    public static (float Left, float Top, float Width, float Height) PixelsOf(Vector2 centre, Vector2 size) => (
        centre.X * PixelsPerUnit + PictureWidth / 2 - size.X * PixelsPerUnit / 2,
        PictureHeight / 2 - centre.Y * PixelsPerUnit - size.Y * PixelsPerUnit / 2,
        size.X * PixelsPerUnit,
        size.Y * PixelsPerUnit);

    public string Rect => Format(Left, Top, Width, Height);

    public static string Format(params float[] values) =>
        "[" + string.Join(", ", values.Select(v => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture))) + "]";

    /// <summary>One tab-separated line of the hotspot file the content build writes.</summary>
    public string ToLine() => string.Join('\t',
        Scene, Holder, Name,
        Left.ToString(CultureInfo.InvariantCulture), Top.ToString(CultureInfo.InvariantCulture),
        Width.ToString(CultureInfo.InvariantCulture), Height.ToString(CultureInfo.InvariantCulture), Source);

    public static Hotspot? Parse(string line)
    {
        var f = line.Split('\t');
        return f.Length == 8 && Number(f[3]) is { } left && Number(f[4]) is { } top && Number(f[5]) is { } width && Number(f[6]) is { } height
            ? new Hotspot(f[0], f[1], f[2], left, top, width, height, f[7])
            : null;
    }

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}
