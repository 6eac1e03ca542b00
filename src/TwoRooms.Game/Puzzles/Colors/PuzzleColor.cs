using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Colors;

/// <summary>
/// A colour dial: tints its sprite renderer with the listed colours in turn. It is clear when
/// the colour shown matches the answer at 8 bits per channel; alpha takes no part.
/// </summary>
public sealed class PuzzleColor : DialCell, ObjectClickable
{
    public List<Color> colors = [];
    public Color answer = Color.Black;
    public SpriteRenderer? spriteRenderer;

    protected override int Count => colors.Count;

    protected override SE TapEffect => SE.SE5;

    public override void MyInit(SoundManager soundManager) => StartUnlocked(soundManager);

    /// <summary>Shows the answer itself, alpha included, even where it is not in the list; the counter stays.</summary>
    public override void Clear()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Color = answer;
        }

        isClear = true;
    }

    public override void Enable() => Dial.HideForGood(GameObject, spriteRenderer);

    public override IEnumerable<PuzzleProblem> SetupProblems() =>
        colors.Count == 0 ? [new(GameObject, "PuzzleColor.colors", "no colours to step through")] : [];

    /// <summary>Equal at 8 bits per channel in red, green and blue, as their six-digit hex forms.</summary>
    public static bool Matches(Color a, Color b) => (a with { A = 1f }).ToHex() == (b with { A = 1f }).ToHex();

    protected override void FetchParts() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void ShowEntry(int index)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Color = colors[index];
        }
    }

    protected override bool IsAnswer(int index) => Matches(colors[index], answer);
}
