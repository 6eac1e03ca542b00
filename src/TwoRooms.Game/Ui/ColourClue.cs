using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Colors;

namespace TwoRooms.Game.Ui;

/// <summary>
/// A colour drawn as the clue to a colour dial (a pane of a window, a marble). It sits where the
/// colour is drawn, as a direct child of the view whose picture draws it; while that view is on
/// screen it asks for the shape that cell <see cref="num"/> of the dial <see cref="group"/> shows
/// at its answer, so a player who matches the shapes matches the colours.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("PuzzleColorManager", typeof(PuzzleColorManager))]
public sealed class ColourClue : Component
{
    public const string Tag = "ColourClue";

    public string group = "";
    public int num;
    /// <summary>The symbol's scale against a dial's, for a clue drawn smaller than its dial.</summary>
    public float size = 1;

    private ScreenGraph? screenGraph;
    private PuzzleColorManager? manager;

    protected override void Start()
    {
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        manager = this.FindComponent<PuzzleColorManager>("PuzzleColorManager");
    }

    /// <summary>The place of the cell's answer in its list, or −1 while the clue is out of sight.</summary>
    public int ShownIndex()
    {
        if (screenGraph?.GetNowObject() != GameObject.Parent || manager == null
            || !manager.puzzleColorsDic.TryGetValue(group, out var cells)
            || cells.Find(c => c.num == num) is not { } cell)
        {
            return -1;
        }

        return cell.colors.FindIndex(c => PuzzleColor.Matches(c, cell.answer));
    }
}
