using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Puzzles.Lines;

/// <summary>
/// A line of alternative marks, one of which (at <see cref="clearNum"/>, in child order) is the
/// right one. A tap shows the marks of the tapped mark's name and hides the rest. Leaving the
/// line puzzle's view wipes the marks of a line that is not frozen, but a line that was right
/// stays right.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
public sealed class Line : Component
{
    /// <summary>The close-up the line puzzle lives in; also its key in the store.</summary>
    public const string ViewName = "Element3_1_2";

    public int clearNum;
    public bool isClear;
    public bool isFrozen;
    public List<Marck> marcks = [];
    public ScreenGraph screenGraph = null!;
    public string prev = "";

    protected override void Start()
    {
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        marcks = ChildParts.Collect<Marck>(this);
        isFrozen = false;
    }

    protected override void Update()
    {
        if (isFrozen)
        {
            return;
        }

        var now = screenGraph.GetNowObject()?.Name ?? "";
        if (now != prev && prev == ViewName)
        {
            foreach (var marck in marcks)
            {
                marck.Active(false);
            }
        }

        prev = now;
    }

    /// <summary>The line's answer to a tap on one of its marks; a frozen line answers too.</summary>
    public void Clicked(Marck marck)
    {
        isClear = true;
        for (var i = 0; i < marcks.Count; i++)
        {
            var shown = marcks[i].GameObject.Name == marck.GameObject.Name;
            marcks[i].Active(shown);
            if (shown && i != clearNum)
            {
                isClear = false;
            }
        }
    }

    public bool GetIsClear() => isClear;

    public void Frozen() => isFrozen = true;
}
