using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Puzzles.Sprites;

/// <summary>
/// The tap-order test of a group of push buttons: a sliding window of the last N button numbers
/// tapped, right when it equals the answer sequence, whatever came before. A wrong tap only
/// shifts the window.
/// </summary>
public sealed class PushOrder : Component
{
    public List<PuzzleSprite> puzzles = [];
    public List<int> answers = [];
    public List<int> clickMemorys = [];
    public bool isClear;

    protected override void Start()
    {
        clickMemorys.Clear();
        clickMemorys.AddRange(Enumerable.Repeat(-1, answers.Count));
        puzzles = ChildParts.Of<PuzzleSprite>(GameObject);
    }

    /// <summary>Records a tap on the button numbered <paramref name="clickNum"/> and compares.</summary>
    public void Click(int clickNum)
    {
        clickMemorys.Add(clickNum);
        clickMemorys.RemoveAt(0);
        ClearChack();
    }

    /// <summary>Compares the window with the answers; on a match every button counts as right.</summary>
    public void ClearChack()
    {
        for (var i = 0; i < answers.Count; i++)
        {
            if (clickMemorys[i] != answers[i])
            {
                isClear = false;
                return;
            }
        }

        isClear = true;
        foreach (var cell in puzzles)
        {
            cell.Clear();
        }
    }

    public bool GetIsClear() => isClear;
}
