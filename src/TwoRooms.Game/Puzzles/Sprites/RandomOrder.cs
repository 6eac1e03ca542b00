using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>
/// The free-order test of a picture group: right when the pictures its cells show are the
/// cells' answers in any arrangement, each answer matched by one cell at most. Once right, the
/// cells stay right until the manager locks them.
/// </summary>
public sealed class RandomOrder : Component
{
    public List<PuzzleSprite> puzzleSprites = [];
    public List<Picture?> answers = [];

    protected override void Start()
    {
        foreach (var cell in ChildParts.Of<PuzzleSprite>(GameObject))
        {
            puzzleSprites.Add(cell);
            answers.Add(cell.GetAnswer());
        }
    }

    public bool ClearChack()
    {
        var left = new List<Picture?>(answers);
        var count = 0;
        foreach (var cell in puzzleSprites)
        {
            var shown = cell.GetNowSprite();
            var match = left.FindIndex(a => PictureNames.Same(a, shown));
            if (match >= 0)
            {
                left.RemoveAt(match);
                count++;
            }
        }

        Runtime.Log.Info(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (count < answers.Count)
        {
            return false;
        }

        foreach (var cell in puzzleSprites)
        {
            cell.Clear();
        }

        return true;
    }
}
