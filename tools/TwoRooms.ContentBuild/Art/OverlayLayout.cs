using SkiaSharp;

namespace TwoRooms.ContentBuild.Art;

/// <summary>
/// Where each overlay puts its card: on a grid of points, the one its name's hash picks, or the
/// next free one, taking the names in ordinal order. No two overlays share a point.
/// </summary>
public sealed class OverlayLayout
{
    private readonly Dictionary<string, SKRect> cards = new(StringComparer.Ordinal);

    public OverlayLayout(OverlaySpec spec, IEnumerable<string> names)
    {
        var (columns, rows) = (spec.Grid[0], spec.Grid[1]);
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
            cards.Add(name, Card(spec, point % columns, point / columns));
        }
    }

    public SKRect CardOf(string name) => cards[name];

    private static SKRect Card(OverlaySpec spec, int column, int row)
    {
        var (left, top, right, bottom) = (spec.Area[0], spec.Area[1], spec.Area[2], spec.Area[3]);
        var x = left + (right - left) * column / (float)Math.Max(1, spec.Grid[0] - 1);
        var y = top + (bottom - top) * row / (float)Math.Max(1, spec.Grid[1] - 1);
        return SKRect.Create(x - spec.Card[0] / 2f, y - spec.Card[1] / 2f, spec.Card[0], spec.Card[1]);
    }
}
