using System.Numerics;

namespace TwoRooms.Game.Ui.Focus;

public enum FocusDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// The orders a focus cursor walks tap areas in. Reading order: rows from the top, each left to
/// right; centres within <see cref="RowTolerance"/> of a row's highest count as that row, and
/// areas at one place keep their scene order. An arrow goes to the nearest area further that way
/// (by more than the row tolerance, so Up does not stop at a neighbour of the same row drawn a
/// little higher), nearness being the distance along the arrow plus twice the distance across it.
/// Areas in the focused one's beam (overlapping its stretch across the arrow) come first, as on a
/// television's or a console's menus: Up from a bar slot goes to what stands above it, not to a
/// turn arrow nearer beside it. Out of the beam only areas at most twice as far across as along
/// count, so Left from the leftmost hotspot does not drop to the turn arrow far below it. With
/// nothing that way the focus stays where it is (the arrows do not wrap round, so a held-down
/// direction ends at the edge). Tab and the bar's steps do wrap round.
/// </summary>
public static class FocusOrder
{
    /// <summary>World units: thirty pixels of the design surface.</summary>
    public const float RowTolerance = 0.3f;

    /// <summary>How far an area must lie that way to count.</summary>
    private const float Ahead = RowTolerance;

    private const float AcrossWeight = 2f;

    /// <summary>Out of the beam, an area counts only if it lies at most this many times as far across as along.</summary>
    private const float OutOfBeamSpread = 2f;

    public static List<TapArea> Reading(IEnumerable<TapArea> areas)
    {
        var byHeight = areas.OrderByDescending(a => a.Centre.Y).ToList();
        var rows = new int[byHeight.Count];
        var rowTop = float.PositiveInfinity;
        for (int i = 0, row = -1; i < byHeight.Count; i++)
        {
            if (byHeight[i].Centre.Y < rowTop - RowTolerance)
            {
                row++;
                rowTop = byHeight[i].Centre.Y;
            }

            rows[i] = row;
        }

        return byHeight.Select((a, i) => (a, row: rows[i])).OrderBy(p => p.row).ThenBy(p => p.a.Centre.X).Select(p => p.a).ToList();
    }

    /// <summary>
    /// The nearest area further <paramref name="direction"/> from <paramref name="from"/>, the first of
    /// equals in the list's order: of those in its beam if any, else of those not far more across than
    /// along; none if nothing does.
    /// </summary>
    public static TapArea? Nearest(IReadOnlyList<TapArea> areas, TapArea from, FocusDirection direction)
    {
        var way = direction switch
        {
            FocusDirection.Left => -Vector2.UnitX,
            FocusDirection.Right => Vector2.UnitX,
            FocusDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var across = new Vector2(-way.Y, way.X);
        var beam = Span(from, across);
        TapArea? best = null;
        var bestScore = (OutOfBeam: true, Score: float.PositiveInfinity);
        foreach (var area in areas)
        {
            var offset = area.Centre - from.Centre;
            var along = Vector2.Dot(offset, way);
            var aside = MathF.Abs(Vector2.Dot(offset, across));
            var span = Span(area, across);
            var inBeam = span.Min < beam.Max && beam.Min < span.Max;
            if (along < Ahead || area.Owner == from.Owner || (!inBeam && aside > OutOfBeamSpread * along))
            {
                continue;
            }

            var score = (OutOfBeam: !inBeam, Score: along + (AcrossWeight * aside));
            if (score.CompareTo(bestScore) < 0)
            {
                (best, bestScore) = (area, score);
            }
        }

        return best;
    }

    /// <summary>The stretch of <paramref name="area"/> along <paramref name="axis"/>.</summary>
    private static (float Min, float Max) Span(TapArea area, Vector2 axis)
    {
        var ends = area.Corners.Select(c => Vector2.Dot(c, axis)).ToList();
        return (ends.Min(), ends.Max());
    }

    /// <summary>The area <paramref name="by"/> places on from <paramref name="from"/> in <paramref name="order"/>, round from the end to the start; from an area not in it, the first (forwards) or the last.</summary>
    public static TapArea Step(IReadOnlyList<TapArea> order, TapArea? from, int by)
    {
        var at = from is { } f ? IndexOf(order, f.Owner) : -1;
        if (at < 0)
        {
            return order[by > 0 ? 0 : order.Count - 1];
        }

        return order[(((at + by) % order.Count) + order.Count) % order.Count];
    }

    public static int IndexOf(IReadOnlyList<TapArea> order, Engine.Scenes.GameObject owner)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].Owner == owner)
            {
                return i;
            }
        }

        return -1;
    }
}
