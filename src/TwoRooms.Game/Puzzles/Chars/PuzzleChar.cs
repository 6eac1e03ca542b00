using TwoRooms.Engine.Components;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Chars;

/// <summary>A character dial: shows the listed strings in turn on its text mesh; clear on an exact, case-sensitive match.</summary>
public sealed class PuzzleChar : DialCell, ObjectClickable
{
    public List<string> strings = [];
    public string answer = "あ";
    public string str = "";
    public TextMesh? text;
    public MeshRenderer? meshRenderer;

    protected override int Count => strings.Count;

    protected override SE TapEffect => SE.SE6;

    public override void MyInit(SoundManager soundManager) => StartUnlocked(soundManager);

    /// <summary>Shows the answer itself, even where it is not in the list; the counter stays.</summary>
    public override void Clear()
    {
        Show(answer);
        isClear = true;
    }

    public override void Enable() => Dial.HideForGood(GameObject, meshRenderer);

    public override IEnumerable<PuzzleProblem> SetupProblems() =>
        strings.Count == 0 ? [new(GameObject, "PuzzleChar.strings", "no strings to step through")] : [];

    protected override void FetchParts()
    {
        str = strings[0];
        text = GetComponent<TextMesh>();
        meshRenderer = GetComponent<MeshRenderer>();
    }

    protected override void ShowEntry(int index) => Show(strings[index]);

    protected override bool IsAnswer(int index) => string.Equals(strings[index], answer, StringComparison.Ordinal);

    private void Show(string shown)
    {
        if (text != null)
        {
            text.Text = shown;
        }
    }
}
