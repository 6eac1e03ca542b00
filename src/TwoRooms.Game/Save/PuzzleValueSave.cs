namespace TwoRooms.Game.Save;

/// <summary>Solved flags of the number-dial puzzle groups.</summary>
public sealed class PuzzleValueSave : PuzzleSave;
