using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Groups;

namespace TwoRooms.Game.Puzzles.Lines;

/// <summary>The parent of a line puzzle's lines: right when every line is, or when the store holds exactly 1 under the puzzle's view.</summary>
public sealed class LineManager : Component
{
    public List<Line> lines = [];
    public bool isClear;
    public bool isFrozen;

    protected override void Start()
    {
        isClear = false;
        isFrozen = false;
        lines = ChildParts.Collect<Line>(this);
    }

    protected override void Update()
    {
        isClear = true;
        foreach (var line in lines)
        {
            if (!line.GetIsClear())
            {
                isClear = false;
            }
        }
    }

    public bool GetIsClear() => Runtime.Preferences.GetInt(Line.ViewName, 0) == 1 || isClear;

    public void Frozen()
    {
        isFrozen = true;
        foreach (var line in lines)
        {
            line.Frozen();
        }
    }
}
