namespace TwoRooms.Engine;

/// <summary>
/// Whether stepping the world again would only move its clock. A host that waits for the player
/// while the world is still (the window does) saves every step of an escape game's long thinking,
/// and a frame-counting rule keeps its count exactly because its component asks for each step it
/// counts (<see cref="KeepStepping"/>).
/// </summary>
public sealed partial class Runtime
{
    /// <summary>Steps in a row that changed nothing, so far (a change in one is reacted to in the next).</summary>
    private int quietSteps;
    private bool steppingAsked;
    private (int Version, int Width, int Height, int DesignWidth, int DesignHeight) afterLastStep;

    /// <summary>
    /// True once two steps in a row had no input (no press, nothing held, no key, the pointer not
    /// moved), ran no start, brought nothing live or dark and asked for no next step, and since then
    /// nothing changed the world or the screen from outside and no start, fade, ad event,
    /// destruction or scene load is pending. A host may then wait for input, or for deadlines of
    /// its own, before it steps again.
    /// </summary>
    public bool IsStill => quietSteps >= 2 && afterLastStep == Shape() && NothingPending();

    /// <summary>
    /// Asks for the next step: a component that counts frame steps or waits on frame time calls this
    /// in every step it counts, so a host that waits while the world is still steps on meanwhile.
    /// </summary>
    public void KeepStepping() => steppingAsked = true;

    private bool BeginStillnessWatch()
    {
        steppingAsked = false;
        return afterLastStep == Shape() && !startsPending;
    }

    private void EndStillnessWatch(bool quietBefore)
    {
        var quiet = quietBefore && !steppingAsked && afterLastStep == Shape() && !Input.AnyActivity && NothingPending();
        quietSteps = quiet ? quietSteps + 1 : 0;
        afterLastStep = Shape();
    }

    private bool NothingPending() =>
        !startsPending && Tweens.Running == 0 && !Ads.HasPending && pendingDestroy.Count == 0 && pendingScene == null;

    private (int, int, int, int, int) Shape() => (WorldVersion, Screen.Width, Screen.Height, Screen.DesignWidth, Screen.DesignHeight);
}
