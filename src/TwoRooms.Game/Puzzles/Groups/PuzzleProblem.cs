using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>A puzzle configuration the game cannot play: the object at fault, the field ("PuzzleValue.min") and what is wrong.</summary>
public sealed record PuzzleProblem(GameObject Object, string Field, string Message)
{
    public override string ToString() => $"{Object.Path}: {Field}: {Message}";
}
