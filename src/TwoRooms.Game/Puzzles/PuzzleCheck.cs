using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Puzzles.Chars;
using TwoRooms.Game.Puzzles.Colors;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Puzzles.Lines;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;

namespace TwoRooms.Game.Puzzles;

/// <summary>
/// The validator's view of a scene's puzzles: every group the managers would leave out, found
/// as they find them (active tagged objects in scene order), and every child of a free-order or
/// tap-order holder, a line or a line puzzle that is not one of its parts.
/// </summary>
public sealed class PuzzleCheck : ISceneCheck
{
    private static readonly (string Tag, Func<IReadOnlyList<GameObject>, List<PuzzleProblem>> Check)[] Families =
    [
        (PuzzleValueManager.CellsTag, objects => PuzzleGroups.Check<PuzzleValue>(objects, out _)),
        (PuzzleSpriteManager.CellsTag, objects => PuzzleGroups.Check<PuzzleSprite>(objects, out _)),
        (PuzzleColorManager.CellsTag, objects => PuzzleGroups.Check<PuzzleColor>(objects, out _)),
        (PuzzleCharManager.CellsTag, objects => PuzzleGroups.Check<PuzzleChar>(objects, out _)),
    ];

    public void Check(CheckedScene scene)
    {
        var all = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var problems = new List<PuzzleProblem>();
        foreach (var (tag, check) in Families)
        {
            var found = all.Where(o => o.Tag == tag && ActiveAtStart(o));
            foreach (var (_, objects) in PuzzleGroups.ByName(found))
            {
                problems.AddRange(check(objects));
            }
        }

        foreach (var o in all)
        {
            problems.AddRange(PartProblems(o));
        }

        foreach (var problem in problems.Distinct())
        {
            scene.Problem(problem.Object, problem.Field, problem.Message);
        }
    }

    private static IEnumerable<PuzzleProblem> PartProblems(GameObject o) =>
        (o.GetComponent<RandomOrder>() != null ? ChildParts.Problems<PuzzleSprite>(o, nameof(RandomOrder)) : [])
            .Concat(o.GetComponent<PushOrder>() != null ? ChildParts.Problems<PuzzleSprite>(o, nameof(PushOrder)) : [])
            .Concat(o.GetComponent<Line>() != null ? ChildParts.Problems<Marck>(o, nameof(Line)) : [])
            .Concat(o.GetComponent<LineManager>() != null ? ChildParts.Problems<Line>(o, nameof(LineManager)) : []);

    /// <summary>Whether the object would be found when the scene starts: it and every parent active as written.</summary>
    private static bool ActiveAtStart(GameObject o)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (!at.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
