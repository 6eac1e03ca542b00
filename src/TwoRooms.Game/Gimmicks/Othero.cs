using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Gimmicks;

/// <summary>Marks the othello disc in the scene; it has no behaviour of its own.</summary>
public sealed class Othero : Component
{
}
