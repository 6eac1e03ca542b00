namespace TwoRooms.Game.Save;

/// <summary>Solved flags of the character puzzle groups.</summary>
public sealed class PuzzleCharSave : PuzzleSave;
