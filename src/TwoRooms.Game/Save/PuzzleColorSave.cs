namespace TwoRooms.Game.Save;

/// <summary>Solved flags of the colour puzzle groups.</summary>
public sealed class PuzzleColorSave : PuzzleSave;
