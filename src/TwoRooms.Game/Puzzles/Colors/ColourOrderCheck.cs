using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Game.Puzzles.Colors;

/// <summary>
/// Checks that every two colour dials of the game step through the colours they share in the same
/// order, so the habit a player forms at one dial holds at the next. It remembers the dials of the
/// scenes it has seen: a dial at odds with an earlier one is named, with the order it breaks.
/// </summary>
public sealed class ColourOrderCheck : ISceneCheck
{
    private readonly List<(string Where, List<string> Colours)> seen = [];

    public void Check(CheckedScene scene)
    {
        foreach (var dial in scene.Roots.SelectMany(r => r.SelfAndDescendants()).SelectMany(o => o.Components.OfType<PuzzleColor>()))
        {
            var colours = dial.colors.Select(c => (c with { A = 1f }).ToHex()).ToList();
            if (seen.FirstOrDefault(s => !SameOrder(s.Colours, colours)) is { Where: not null } earlier)
            {
                scene.Problem(dial.GameObject, "PuzzleColor.colors",
                    $"steps through {string.Join(", ", colours)}, not in the order of {earlier.Where} ({string.Join(", ", earlier.Colours)})");
            }

            seen.Add(($"{dial.GameObject.Path} in {scene.Name}", colours));
        }
    }

    /// <summary>Whether the colours the two lists share come in the same order in both.</summary>
    private static bool SameOrder(List<string> a, List<string> b) =>
        a.Where(b.Contains).SequenceEqual(b.Where(a.Contains));
}
