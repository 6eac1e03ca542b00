using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// How tagged objects become puzzle groups, for the managers at scene start and for the content
/// validator alike: grouped by their shared name, and checked for what the game cannot play.
/// </summary>
public static class PuzzleGroups
{
    /// <summary>The objects of each name, in search order; the groups in the order their names were first found.</summary>
    public static List<(string Name, List<GameObject> Objects)> ByName(IEnumerable<GameObject> found)
    {
        var groups = new List<(string Name, List<GameObject> Objects)>();
        var byName = new Dictionary<string, List<GameObject>>(StringComparer.Ordinal);
        foreach (var o in found)
        {
            if (!byName.TryGetValue(o.Name, out var objects))
            {
                objects = [];
                byName.Add(o.Name, objects);
                groups.Add((o.Name, objects));
            }

            objects.Add(o);
        }

        return groups;
    }

    /// <summary>
    /// The group's cells in search order, and every problem that keeps it from being played:
    /// a tagged object without the family's cell, a cell that cannot be set up, or nums that
    /// do not number the cells 0 to n − 1 once each (they only count when the first cell has one).
    /// </summary>
    public static List<PuzzleProblem> Check<TCell>(IReadOnlyList<GameObject> objects, out List<TCell> cells) where TCell : PuzzleCell
    {
        var problems = new List<PuzzleProblem>();
        cells = [];
        foreach (var o in objects)
        {
            if (o.GetComponent<TCell>() is { } cell)
            {
                cells.Add(cell);
                problems.AddRange(cell.SetupProblems());
            }
            else
            {
                problems.Add(new(o, "tag", $"tagged \"{o.Tag}\" but has no {typeof(TCell).Name}"));
            }
        }

        if (cells.Count > 0 && cells[0].num != -1 && !NumbersEachPlace(cells))
        {
            var nums = string.Join(", ", cells.Select(c => c.num));
            problems.Add(new(cells[0].GameObject, $"{typeof(TCell).Name}.num",
                $"the group \"{cells[0].GameObject.Name}\" has nums {nums}; they must be 0 to {cells.Count - 1}, each once"));
        }

        return [.. problems.Distinct()];
    }

    /// <summary>The cells in group order: by num when the first cell has one, else as found.</summary>
    public static List<TCell> InGroupOrder<TCell>(List<TCell> cells) where TCell : PuzzleCell
    {
        if (cells.Count == 0 || cells[0].num == -1)
        {
            return cells;
        }

        var ordered = new TCell[cells.Count];
        foreach (var cell in cells)
        {
            ordered[cell.num] = cell;
        }

        return [.. ordered];
    }

    private static bool NumbersEachPlace<TCell>(List<TCell> cells) where TCell : PuzzleCell
    {
        var taken = new bool[cells.Count];
        foreach (var cell in cells)
        {
            if (cell.num < 0 || cell.num >= cells.Count || taken[cell.num])
            {
                return false;
            }

            taken[cell.num] = true;
        }

        return true;
    }
}
