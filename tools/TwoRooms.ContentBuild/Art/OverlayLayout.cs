using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// Where each overlay puts its card: on a grid of points, the one its name's hash picks, or the
/// next free one, taking the names in ordinal order. No two overlays share a point.
/// </summary>
public sealed class OverlayLayout
{
    private readonly Dictionary<string, SKRect> cards = new(StringComparer.Ordinal);

    public OverlayLayout(OverlayStyle style, IEnumerable<string> names)
    {
        var (columns, rows) = (style.Grid[0], style.Grid[1]);
        var taken = new bool[columns * rows];
        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            var point = (int)(StableHash.Of(name) % (uint)taken.Length);
            var probes = 0;
            while (taken[point])
            {
                point = (point + 1) % taken.Length;
                if (++probes == taken.Length)
                {
                    throw new ContentException($"placeholders: overlays: the grid has fewer points than there are overlays");
                }
            }

            taken[point] = true;
            cards.Add(name, Card(style, point % columns, point / columns));
        }
    }

    public SKRect CardOf(string name) => cards[name];

    private static SKRect Card(OverlayStyle style, int column, int row)
    {
        var (left, top, right, bottom) = (style.Area[0], style.Area[1], style.Area[2], style.Area[3]);
        var x = left + (right - left) * column / (float)Math.Max(1, style.Grid[0] - 1);
        var y = top + (bottom - top) * row / (float)Math.Max(1, style.Grid[1] - 1);
        return SKRect.Create(x - style.Card[0] / 2f, y - style.Card[1] / 2f, style.Card[0], style.Card[1]);
    }
}
