using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Walkthroughs;
namespace TwoRooms.Game.Tests.Rooms;

/// <summary>
/// How a walk's taps are made: by the pointer (<see cref="Walk.ByPointer"/>) or by keys or a gamepad
/// through the focus (<see cref="FocusPlayer"/>). Each tap is followed by <see cref="Walk.FramesAfterTap"/> frames.
/// </summary>
internal interface ITaps
{
    /// <summary>Taps the hotspot the current view draws for <paramref name="name"/> (the <paramref name="index"/>th of that name).</summary>
    void TapDrawn(HeadlessHost host, string name, int index);

    /// <summary>Taps an object that is not the view's: an arrow, a slot of the bar, the popup's close mark.</summary>
    void TapObject(HeadlessHost host, GameObject target);

    /// <summary>Goes back from a close-up.</summary>
    void Back(HeadlessHost host);
}

/// <summary>
/// Plays walkthrough steps headless. Every tap lands at the centre of the hotspot that the current
/// view's picture draws for the object (cells of one dial count from 0 in the order the picture
/// lists them), through the real camera and raycast, by the pointer or through the focus; a few
/// frames follow each tap for what the tap sets going (view switches, the puzzle managers, the
/// director). Each step checks what it changed.
/// </summary>
internal static class Walk
{
    public const int FramesAfterTap = 3;

    public static readonly ITaps ByPointer = new PointerTaps();

    private static readonly Lazy<HotspotTable> Hotspots = new(() => HotspotTable.Read(TestRoom.ContentFolder));

    /// <summary>Runs steps in order; a failing step names itself, its place and the errors logged so far.</summary>
    public static HeadlessHost Play(this HeadlessHost host, IReadOnlyList<Move> steps, int from = 0, int to = -1, ITaps? by = null)
    {
        var taps = by ?? ByPointer;
        var end = to < 0 ? steps.Count : to;
        for (var i = from; i < end; i++)
        {
            try
            {
                Run(host, steps[i], taps);
            }
            catch (Exception e) when (e is not StepFailed)
            {
                var errors = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
                throw new StepFailed($"step {i} ({steps[i]}) in view {host.CurrentView()}: {e.Message}; errors: {string.Join(" | ", errors)}", e);
            }
        }

        return host;
    }

    private static void Run(HeadlessHost host, Move move, ITaps taps)
    {
        switch (move.Kind)
        {
            case MoveKind.Enter:
                taps.TapDrawn(host, move.Target, 0);
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.Back:
                taps.Back(host);
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.TurnLeft or MoveKind.TurnRight:
                taps.TapObject(host, host.Find(move.Kind == MoveKind.TurnLeft ? "arrow" : "yazirushi"));
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.Take:
                Take(host, move, taps);
                break;
            case MoveKind.Focus:
                taps.TapObject(host, host.Bar().items.First(o => o.Tag == Items.SlotTags.TagOf(move.Item)));
                Assert.Equal(move.Item, host.Bar().GetNowForcus());
                break;
            case MoveKind.Tap:
                taps.TapDrawn(host, move.Target, 0);
                break;
            case MoveKind.Dial:
                for (var i = 0; i < move.Times; i++)
                {
                    taps.TapDrawn(host, move.Target, move.Index);
                }

                break;
            case MoveKind.Use or MoveKind.Place:
                UseFocused(host, move, taps);
                break;
            case MoveKind.Done:
                Assert.True(host.Gimmicks().GetAcquisition(move.Gimmick!.Value), $"{move.Gimmick} is done");
                break;
            case MoveKind.Shows:
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.BarHolds:
                Assert.Equal(move.Items!, host.InBar());
                break;
            case MoveKind.Snap:
                break;
        }
    }

    /// <summary>The item enters the bar with its popup, which the close mark closes again.</summary>
    private static void Take(HeadlessHost host, Move move, ITaps taps)
    {
        taps.TapDrawn(host, move.Target, 0);
        Assert.Contains(move.Item, host.InBar());
        Assert.DoesNotContain(move.Consumes, host.InBar());
        Assert.True(host.BlockerUp(), $"the popup of {move.Item} is open");
        taps.TapObject(host, host.Bar().batu!);
        Assert.False(host.BlockerUp());
    }

    /// <summary>The focused item leaves the bar on its target, which awards what it opens.</summary>
    private static void UseFocused(HeadlessHost host, Move move, ITaps taps)
    {
        var used = host.Bar().GetNowForcus();
        taps.TapDrawn(host, move.Target, 0);
        Assert.DoesNotContain(used, host.InBar());
        if (move.Gimmick is { } opens)
        {
            Assert.True(host.Gimmicks().GetAcquisition(opens), $"{opens} is done");
        }
    }

    /// <summary>The centre of the hotspot the current view draws for <paramref name="name"/>, on the screen.</summary>
    public static Vector2 ScreenPointOfDrawn(HeadlessHost host, string name, int index = 0) =>
        host.Runtime.MainCamera!.WorldToScreen(new Vector3(WorldCentreOfDrawn(host, name, index), 0));

    /// <summary>The centre of the hotspot the current view draws for <paramref name="name"/>, in the world.</summary>
    public static Vector2 WorldCentreOfDrawn(HeadlessHost host, string name, int index = 0)
    {
        var view = host.CurrentView();
        var drawn = Hotspots.Value.Of(host.Runtime.ActiveSceneName).Where(h => h.Holder == view && h.Name == name).ToList();
        if (index >= drawn.Count)
        {
            throw new InvalidOperationException($"{view} draws {drawn.Count} hotspots named '{name}', not {index + 1}");
        }

        return drawn[index].WorldCentre;
    }

    /// <summary>Taps by the pointer: at the drawn hotspot's centre, or at the centre of the object's collider.</summary>
    private sealed class PointerTaps : ITaps
    {
        public void TapDrawn(HeadlessHost host, string name, int index) =>
            host.Tap(ScreenPointOfDrawn(host, name, index)).Step(FramesAfterTap);

        public void TapObject(HeadlessHost host, GameObject target) => host.TapOn(target).Step(FramesAfterTap);

        public void Back(HeadlessHost host) => TapObject(host, host.Find("arrow"));
    }

    private sealed class StepFailed(string message, Exception inner) : Exception(message, inner);
}
