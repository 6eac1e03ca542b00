using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Save;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// The group pattern every puzzle family shares. At scene start: find the family's cells by
/// tag, group them by name, initialise them, put each group in order and bring back the groups
/// the store records as solved (their cells are forced clear, so the first check solves them
/// again, as if by play). Every frame: a group whose cells are all clear is solved once: flag,
/// store, lock, then whatever the family adds. A group that cannot be played is left out with
/// one error line: its cells are locked and it is never solved.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
public abstract class PuzzleManager<TCell> : Component where TCell : PuzzleCell
{
    public List<string> names = [];
    public Dictionary<string, bool> clearDic = [];
    public SoundManager soundManager = null!;

    private readonly List<(string Name, List<TCell> Cells)> unsolved = [];
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly string cellsTag;
    private PuzzleSave save = null!;

    /// <param name="cellsTag">the tag that marks the family's cells</param>
    protected PuzzleManager(string cellsTag) => this.cellsTag = cellsTag;

    /// <summary>The family's own dictionary of cells per group, in group order.</summary>
    protected abstract Dictionary<string, List<TCell>> CellsDic { get; }

    /// <summary>Finds the family's save component on "Save" and keeps it in the family's own field.</summary>
    protected abstract PuzzleSave FindSave();

    /// <summary>Brings a cell of a group stored as solved back to its answer.</summary>
    protected abstract void Restore(TCell cell);

    /// <summary>A playable group has been formed (cells in group order).</summary>
    protected virtual void Registered(string name, List<TCell> cells)
    {
    }

    /// <summary>The family's part of the solving step, after the group is stored and locked.</summary>
    protected virtual void Solved(string name)
    {
    }

    /// <summary>Every cell of the group takes the value; locked cells ignore it.</summary>
    public void SetValue(string name, int value)
    {
        foreach (var cell in CellsOf(name))
        {
            cell.SetValue(value);
        }
    }

    /// <summary>Hides the whole group (<paramref name="j"/> = −1) or the cell at position j of its order.</summary>
    public void Enable(string name, int j)
    {
        var cells = CellsOf(name);
        if (j == -1)
        {
            foreach (var cell in cells)
            {
                cell.Enable();
            }
        }
        else
        {
            cells[j].Enable();
        }
    }

    /// <summary>The group's solved flag; a name no cell of this scene carries reads as unsolved.</summary>
    public bool GetClearDic(string name) => clearDic.TryGetValue(name, out var solved) ? solved : Unknown(name, false);

    protected override void Start()
    {
        var groups = PuzzleGroups.ByName(Runtime.FindAllWithTag(cellsTag));
        foreach (var (name, _) in groups)
        {
            names.Add(name);
            clearDic.Add(name, false);
        }

        soundManager = this.FindComponent<SoundManager>("SoundManager");
        foreach (var (name, objects) in groups)
        {
            Form(name, objects);
        }

        save = FindSave();
        var stored = save.GetClearDic(names);
        foreach (var (name, cells) in unsolved)
        {
            if (stored[name])
            {
                cells.ForEach(Restore);
            }
        }
    }

    protected override void Update()
    {
        var kept = 0;
        for (var i = 0; i < unsolved.Count; i++)
        {
            var group = unsolved[i];
            if (AllClear(group.Cells))
            {
                Solve(group.Name, group.Cells);
            }
            else
            {
                unsolved[kept++] = group;
            }
        }

        unsolved.RemoveRange(kept, unsolved.Count - kept);
    }

    private void Form(string name, List<GameObject> objects)
    {
        var problems = PuzzleGroups.Check<TCell>(objects, out var cells);
        if (problems.Count > 0)
        {
            CellsDic.Add(name, cells);
            cells.ForEach(c => c.Rock());
            Runtime.Log.Error($"puzzle group \"{name}\" left out: {problems[0]}");
            return;
        }

        foreach (var cell in cells)
        {
            cell.MyInit(soundManager);
        }

        var ordered = PuzzleGroups.InGroupOrder(cells);
        CellsDic.Add(name, ordered);
        Registered(name, ordered);
        unsolved.Add((name, ordered));
    }

    private void Solve(string name, List<TCell> cells)
    {
        clearDic[name] = true;
        save.Save(name);
        foreach (var cell in cells)
        {
            cell.Rock();
        }

        Solved(name);
    }

    private static bool AllClear(List<TCell> cells)
    {
        foreach (var cell in cells)
        {
            if (!cell.GetIsClear())
            {
                return false;
            }
        }

        return true;
    }

    private List<TCell> CellsOf(string name) => CellsDic.TryGetValue(name, out var cells) ? cells : Unknown(name, new List<TCell>());

    /// <summary>A group name the scene has no cells for: one error line per name, then the harmless answer.</summary>
    private T Unknown<T>(string name, T answer)
    {
        if (reportedUnknown.Add(name))
        {
            Runtime.Log.Error($"{GameObject.Name}: no puzzle group \"{name}\" in this scene");
        }

        return answer;
    }
}
