/*
 * Fits the generic puzzle manager to character dials by giving it their tag, their group
 * dictionary, their store and the way one cell is restored.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Puzzles.Chars;

/// <summary>The character groups of a room, on "PuzzleCharManager". What a solution opens is the room director's.</summary>
[NeedsObject("Save", typeof(PuzzleCharSave))]
public sealed class PuzzleCharManager : PuzzleManager<PuzzleChar>
{
    public const string CellsTag = "PuzzleChar";

    public Dictionary<string, List<PuzzleChar>> puzzleCharsDic = [];
    public PuzzleCharSave puzzleCharSave = null!;

    public PuzzleCharManager()
        : base(CellsTag)
    {
    }

    protected override Dictionary<string, List<PuzzleChar>> CellsDic => puzzleCharsDic;

    /// <summary>
    /// The one assignment both fills the field and returns the store, so puzzleCharSave is null
    /// until this has run.
    /// </summary>
    protected override PuzzleSave FindSave() => puzzleCharSave = this.FindComponent<PuzzleCharSave>("Save");

    protected override void Restore(PuzzleChar cell) => cell.Clear();
}
