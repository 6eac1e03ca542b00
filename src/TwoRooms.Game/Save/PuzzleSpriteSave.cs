namespace TwoRooms.Game.Save;

/// <summary>Solved flags of the picture puzzle groups.</summary>
public sealed class PuzzleSpriteSave : PuzzleSave;
