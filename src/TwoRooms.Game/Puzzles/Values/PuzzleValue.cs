using System.Globalization;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Values;

/// <summary>
/// A number dial: shows <see cref="min"/> + (taps mod count) on its text mesh. Initialisation
/// turns <see cref="max"/> into the count of numbers, which every later step uses. Once its
/// group locks it, nothing unlocks it again.
/// </summary>
public sealed class PuzzleValue : DialCell, ObjectClickable
{
    public int min = 1;
    public int max = 10;
    public int answer = 2;
    public TextMesh? text;
    public MeshRenderer? meshRenderer;

    protected override int Count => max;

    protected override SE TapEffect => SE.SE6;

    public override void MyInit(SoundManager soundManager) => StartUnlocked(soundManager);

    /// <summary>Shows the answer, or where the answer lies outside min..max the number the counter lands on for it.</summary>
    public override void Clear()
    {
        value = answer - min;
        ShowEntry(Index(value, Count));
        isClear = true;
    }

    public override void Enable() => Dial.HideForGood(GameObject, meshRenderer);

    public GameObject? GetParent() => GameObject.Parent;

    public string GetObjName() => GameObject.Name;

    public override IEnumerable<PuzzleProblem> SetupProblems() =>
        min > max ? [new(GameObject, "PuzzleValue.min", $"min {min} is greater than max {max}")] : [];

    /// <summary>From here on <see cref="max"/> holds the count of numbers.</summary>
    protected override void FetchParts()
    {
        text = GetComponent<TextMesh>();
        meshRenderer = GetComponent<MeshRenderer>();
        max = max - min + 1;
    }

    protected override void ShowEntry(int index)
    {
        if (text != null)
        {
            text.Text = (min + index).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override bool IsAnswer(int index) => min + index == answer;
}
