/*
 * Splits a file's text into lines, lets one randomly picked mutator change the list and joins it
 * again. The same text and the same state of the Random give the same damage, so a seed repeats a
 * case. A mutator that finds nothing to change returns the lines as they were, so the result can
 * equal the input.
 */
namespace TwoRooms.Soak;

/// <summary>The ways a scene or template file gets damaged by hand or by a tool: lines lost, doubled or cut, wrong words, deep nesting.</summary>
public static class TextMutations
{
    /// <summary>
    /// Each entry needs at least one line and may edit the list in place, so only the returned list
    /// counts. The pick is by index: adding or moving entries changes what a seed produces.
    /// </summary>
    private static readonly Func<Random, List<string>, List<string>>[] Mutators =
    [
        (r, l) => Without(l, r.Next(l.Count)),
        (r, l) => { var i = r.Next(l.Count); l.Insert(i, l[i]); return l; },
        (r, l) => l[..r.Next(l.Count)],
        (r, l) => Replace(l, r, line => line.Length == 0 ? line : line.Remove(r.Next(line.Length), 1)),
        (r, l) => Replace(l, r, line => System.Text.RegularExpressions.Regex.Replace(line, @"-?\d+(\.\d+)?", "many")),
        (r, l) => Replace(l, r, line => line.Replace("true", "maybe").Replace("false", "nope")),
        (r, l) => Replace(l, r, line => line.Replace("{ref: /", "{ref: /Gone")),
        (r, l) => Replace(l, r, line => line.Replace("  ", " ")),
        (r, l) => { l.Insert(r.Next(l.Count), "    bogus: " + new string('[', r.Next(100, 50_000))); return l; },
        (r, l) => { l.Insert(r.Next(l.Count), "\t\u0000\uFFFF: ]"); return l; },
        WithoutAComponent,
        AComponentOfAnotherType,
    ];

    public static string Mutate(string text, Random random)
    {
        // Split gives one empty line even for empty text, which keeps the mutators' index draws in
        // range.
        var lines = text.Split('\n').ToList();
        return lines.Count == 0 ? text : string.Join('\n', Mutators[random.Next(Mutators.Length)](random, lines));
    }

    /// <summary>Takes one component out whole, its type line and the field lines under it.</summary>
    private static List<string> WithoutAComponent(Random random, List<string> lines)
    {
        var starts = Enumerable.Range(0, lines.Count).Where(i => lines[i].TrimStart().StartsWith("- type: ", StringComparison.Ordinal)).ToList();
        if (starts.Count == 0)
        {
            return lines;
        }

        var start = starts[random.Next(starts.Count)];
        var indent = lines[start].Length - lines[start].TrimStart().Length;
        var end = start + 1;
        // Deeper indent marks the component's own lines: with "- type: " at indent 2, fields at 4
        // go and the next item at 2 stays. A blank line also ends the block.
        while (end < lines.Count && lines[end].Length - lines[end].TrimStart().Length > indent && lines[end].Trim().Length > 0)
        {
            end++;
        }

        lines.RemoveRange(start, end - start);
        return lines;
    }

    /// <summary>One component's type line names another type the same file uses (an ItemSave become a BoxCollider2D).</summary>
    private static List<string> AComponentOfAnotherType(Random random, List<string> lines)
    {
        // Sorted so that an index means the same type on each run. With types A, B and C and a
        // line of B, Next(2) picks A or C.
        var types = lines.Select(TypeOf).OfType<string>().Distinct().Order(StringComparer.Ordinal).ToList();
        return types.Count < 2 ? lines : Replace(lines, random, line => TypeOf(line) is { } type
            ? line.Replace("type: " + type, "type: " + types.Where(t => t != type).ElementAt(random.Next(types.Count - 1)), StringComparison.Ordinal)
            : line);
    }

    private static string? TypeOf(string line)
    {
        var at = line.IndexOf("type: ", StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var name = new string([.. line[(at + 6)..].TakeWhile(char.IsLetterOrDigit)]);
        return name.Length > 0 ? name : null;
    }

    private static List<string> Without(List<string> lines, int index)
    {
        lines.RemoveAt(index);
        return lines;
    }

    /// <summary>Changes one line, picked among the first few that the change alters.</summary>
    private static List<string> Replace(List<string> lines, Random random, Func<string, string> change)
    {
        // The change runs once per line here and again on the picked line, so one that draws from
        // the Random may then make a different edit than the one tested.
        var candidates = Enumerable.Range(0, lines.Count).Where(i => change(lines[i]) != lines[i]).ToList();
        if (candidates.Count > 0)
        {
            var i = candidates[random.Next(candidates.Count)];
            lines[i] = change(lines[i]);
        }

        return lines;
    }
}
