using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Save;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>The picture groups of a room, on "PuzzleSpriteManager"; a stored group is brought back with each cell's own restore.</summary>
[NeedsObject("Save", typeof(PuzzleSpriteSave))]
public sealed class PuzzleSpriteManager : PuzzleManager<PuzzleSprite>
{
    public const string CellsTag = "PuzzleSprite";

    public Dictionary<string, List<PuzzleSprite>> puzzleSpritesDic = [];
    public PuzzleSpriteSave puzzleSpriteSave = null!;

    public PuzzleSpriteManager()
        : base(CellsTag)
    {
    }

    protected override Dictionary<string, List<PuzzleSprite>> CellsDic => puzzleSpritesDic;

    protected override PuzzleSave FindSave() => puzzleSpriteSave = this.FindComponent<PuzzleSpriteSave>("Save");

    protected override void Restore(PuzzleSprite cell) => cell.SaveClear();
}
