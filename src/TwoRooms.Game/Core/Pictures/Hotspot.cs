using System.Globalization;
using System.Numerics;
using TwoRooms.Engine;
using TwoRooms.Engine.Rendering;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// A tap area drawn into a picture: the object <see cref="Name"/> of scene <see cref="Scene"/>,
/// drawn in the view or overlay <see cref="Holder"/>, as a rectangle in pixels of the 1080×1920
/// picture (y down), described in <see cref="Source"/>.
/// </summary>
public sealed record Hotspot(string Scene, string Holder, string Name, float Left, float Top, float Width, float Height, string Source)
{
    /// <summary>The view picture is centred on the world origin, at the drawing's pixels per unit.</summary>
    public Vector2 WorldCentre => new(
        (Left + Width / 2 - Screen.DefaultDesignWidth / 2f) / DrawList.PixelsPerUnit,
        (Screen.DefaultDesignHeight / 2f - Top - Height / 2) / DrawList.PixelsPerUnit);

    public Vector2 WorldSize => new Vector2(Width, Height) / DrawList.PixelsPerUnit;

    /// <summary>One tab-separated line of the hotspot file the content build writes: scene, holder, name, left, top, width, height, source.</summary>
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
