/*
 * Pairs each group of number dials with the emitter on its parent when the group is registered,
 * then looks that pairing up by group name to award the rewards once it is solved.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Puzzles.Values;

/// <summary>The number groups of a room, on "PuzzleValueManager"; a solved group also runs the emitter on its cells' parent.</summary>
[NeedsObject("Save", typeof(PuzzleValueSave))]
public sealed class PuzzleValueManager : PuzzleManager<PuzzleValue>
{
    public const string CellsTag = "PuzzleValue";

    public Dictionary<string, List<PuzzleValue>> puzzleValuesDic = [];
    public Dictionary<string, PuzzleEmitter?> puzzleEmitterDic = [];
    public PuzzleValueSave puzzleValueSave = null!;

    public PuzzleValueManager()
        : base(CellsTag)
    {
    }

    protected override Dictionary<string, List<PuzzleValue>> CellsDic => puzzleValuesDic;

    protected override PuzzleSave FindSave() => puzzleValueSave = this.FindComponent<PuzzleValueSave>("Save");

    protected override void Restore(PuzzleValue cell) => cell.Clear();

    /// <summary>
    /// Only the first cell's parent is searched, so an empty list throws; a group without an
    /// emitter is kept as null.
    /// </summary>
    protected override void Registered(string name, List<PuzzleValue> cells) =>
        puzzleEmitterDic.Add(name, cells[0].GetParent()?.GetComponent<PuzzleEmitter>());

    /// <summary>
    /// The name must have been registered, or the lookup throws; a null emitter awards nothing.
    /// </summary>
    protected override void Solved(string name) => puzzleEmitterDic[name]?.Clear();
}
