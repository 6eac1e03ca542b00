/*
 * Supplies the generic puzzle manager with what is particular to colour dials: tag, group
 * dictionary, store and the restoring of a cell.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Puzzles.Colors;

/// <summary>The colour groups of a room, on "PuzzleColorManager". What a solution opens is the room director's.</summary>
[NeedsObject("Save", typeof(PuzzleColorSave))]
public sealed class PuzzleColorManager : PuzzleManager<PuzzleColor>
{
    public const string CellsTag = "PuzzleColor";

    public Dictionary<string, List<PuzzleColor>> puzzleColorsDic = [];
    public PuzzleColorSave puzzleColorSave = null!;

    public PuzzleColorManager()
        : base(CellsTag)
    {
    }

    protected override Dictionary<string, List<PuzzleColor>> CellsDic => puzzleColorsDic;

    protected override PuzzleSave FindSave() => puzzleColorSave = this.FindComponent<PuzzleColorSave>("Save");

    /// <summary>
    /// Clear paints the answer and sets isClear but leaves the dial's counter, so the tint shown
    /// need not be the counter's entry.
    /// </summary>
    protected override void Restore(PuzzleColor cell) => cell.Clear();
}
