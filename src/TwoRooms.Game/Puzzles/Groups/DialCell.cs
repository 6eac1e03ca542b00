using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>
/// A cell that steps through a list of entries: a tap shows the next one and plays the family's
/// effect, <see cref="SetValue"/> jumps silently; a locked cell ignores both. After each step
/// the cell tests itself against its answer unless its family tests otherwise.
/// </summary>
public abstract class DialCell : PuzzleCell
{
    /// <summary>How many entries the dial steps through.</summary>
    protected abstract int Count { get; }

    protected abstract SE TapEffect { get; }

    public void Clicked()
    {
        if (isRock)
        {
            return;
        }

        value++;
        ShowEntry(Index(value, Count));
        AfterStep(tapped: true);
        PlayTapEffect(TapEffect);
    }

    public override void SetValue(int value)
    {
        if (isRock)
        {
            return;
        }

        this.value = value;
        ShowEntry(Index(value, Count));
        AfterStep(tapped: false);
    }

    /// <summary>
    /// The initialisation of a dial that starts unlocked on its first entry: counter, clear flag
    /// and lock reset, its parts fetched, entry 0 shown and tested, collaborators kept.
    /// </summary>
    protected void StartUnlocked(SoundManager soundManager)
    {
        value = 0;
        isClear = false;
        isRock = false;
        FetchParts();
        ShowEntry(0);
        isClear = IsAnswer(0);
        KeepCollaborators(soundManager);
    }

    /// <summary>Fetches what the cell shows itself with, from its own object.</summary>
    protected virtual void FetchParts()
    {
    }

    protected abstract void ShowEntry(int index);

    /// <summary>Whether the entry at <paramref name="index"/> is the answer.</summary>
    protected abstract bool IsAnswer(int index);

    protected virtual void AfterStep(bool tapped) => isClear = IsAnswer(Index(value, Count));
}
