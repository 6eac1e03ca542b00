using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// The children that a holder takes as its parts, every one of which must carry the part's
/// component: the cells under a free-order or tap-order check, the marks of a line, the lines
/// of a line puzzle. A child without it is left out, and reported.
/// </summary>
public static class ChildParts
{
    /// <summary>The part of each child that has one, in child order.</summary>
    public static List<T> Of<T>(GameObject holder) where T : Component
    {
        var parts = new List<T>();
        foreach (var child in holder.Children)
        {
            if (child.GetComponent<T>() is { } part)
            {
                parts.Add(part);
            }
        }

        return parts;
    }

    /// <summary>The parts under a holder component's object; one error line for each child left out.</summary>
    public static List<T> Collect<T>(Component holder) where T : Component
    {
        foreach (var problem in Problems<T>(holder.GameObject, holder.GetType().Name))
        {
            holder.Runtime.Log.Error(problem.ToString());
        }

        return Of<T>(holder.GameObject);
    }

    /// <summary>One problem per child of <paramref name="holder"/> without a <typeparamref name="T"/>.</summary>
    public static IEnumerable<PuzzleProblem> Problems<T>(GameObject holder, string holderType) where T : Component =>
        holder.Children
            .Where(child => child.GetComponent<T>() == null)
            .Select(child => new PuzzleProblem(child, "components", $"a child of the {holderType} on \"{holder.Name}\" has no {typeof(T).Name}"));
}
