using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Puzzles;

namespace TwoRooms.Game.Tools;

/// <summary>The game's own checks of its scenes, which --validate runs beside the loader's.</summary>
public static class ContentRules
{
    public static IReadOnlyList<IContentRule> All { get; } = [new PuzzleContentRule()];
}
