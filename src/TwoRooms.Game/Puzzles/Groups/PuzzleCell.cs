using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// What every managed dial cell has: its place in the group, the lock, the tap counter and the
/// clear flag, and the view name of the last frame. The view-reset names are authored on every
/// cell but a managed cell never resets on a view change.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
public abstract class PuzzleCell : Component
{
    public int num = -1;
    public string resetName = "";
    public string othrResetName = "";
    public bool isClear;
    public bool isRock;
    public int value;
    public ScreenGraph? screenGraph;
    public string prev = "";
    public SoundManager? soundManager;

    /// <summary>Called once by the family's manager when the scene starts.</summary>
    public abstract void MyInit(SoundManager soundManager);

    public abstract void SetValue(int value);

    /// <summary>Forces the cell to count as showing its answer, locked or not.</summary>
    public abstract void Clear();

    /// <summary>Hides the cell for the rest of the scene: later view changes do not bring it back.</summary>
    public abstract void Enable();

    public void Rock() => isRock = true;

    public int GetValue() => value;

    public bool GetIsClear() => isClear;

    public int GetNum() => num;

    /// <summary>What is wrong with the cell as authored, before it is initialised; empty when nothing is.</summary>
    public virtual IEnumerable<PuzzleProblem> SetupProblems() => [];

    protected override void Update() => prev = screenGraph?.GetNowObject()?.Name ?? "";

    /// <summary>The last step of every family's initialisation.</summary>
    protected void KeepCollaborators(SoundManager soundManager)
    {
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        prev = "";
        this.soundManager = soundManager;
    }

    /// <summary>The family's effect, on a tap the cell accepted.</summary>
    protected void PlayTapEffect(SE effect) => soundManager?.PlaySE(effect);

    protected static int Index(int counter, int count) => Dial.Index(counter, count);
}
