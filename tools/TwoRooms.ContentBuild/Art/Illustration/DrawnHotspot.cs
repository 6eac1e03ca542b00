using System.Globalization;

namespace TwoRooms.ContentBuild.Art.Illustration;

/// <summary>
/// A tap area a view description draws: object <see cref="Name"/> of <see cref="Scene"/>, in the
/// view or overlay <see cref="Holder"/>, a rectangle in pixels of the 1080×1920 picture (y down).
/// The build lists them in "hotspots.txt", one tab-separated line each, which the game reads.
/// </summary>
public sealed record DrawnHotspot(string Scene, string Holder, string Name, float Left, float Top, float Width, float Height, string Source)
{
    public const string Header = "# scene, view or overlay, object, left, top, width, height (pixels of the 1080x1920 picture, y down), description\n";

    public string ToLine() => string.Join('\t',
        Scene, Holder, Name,
        Left.ToString(CultureInfo.InvariantCulture), Top.ToString(CultureInfo.InvariantCulture),
        Width.ToString(CultureInfo.InvariantCulture), Height.ToString(CultureInfo.InvariantCulture), Source) + "\n";
}
