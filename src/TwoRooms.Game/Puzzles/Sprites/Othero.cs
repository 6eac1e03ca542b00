using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>Marks the othello board's objects in the scene; it has no state and nothing reads it.</summary>
public sealed class Othero : Component;
