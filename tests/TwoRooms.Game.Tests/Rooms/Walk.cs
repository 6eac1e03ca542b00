using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Walkthroughs;
namespace TwoRooms.Game.Tests.Rooms;

/// <summary>
/// Plays walkthrough steps headless. Every tap lands at the centre of the hotspot that the current
/// view's picture draws for the object (cells of one dial count from 0 in the order the picture
/// lists them), through the real camera and raycast; a few frames follow each tap for what the tap
/// sets going (view switches, the puzzle managers, the director). Each step checks what it changed.
/// </summary>
internal static class Walk
{
    private const int FramesAfterTap = 3;

    private static readonly Lazy<HotspotTable> Hotspots = new(() => HotspotTable.Read(TestRoom.ContentFolder));

    /// <summary>Runs steps in order; a failing step names itself, its place and the errors logged so far.</summary>
    public static HeadlessHost Play(this HeadlessHost host, IReadOnlyList<Move> steps, int from = 0, int to = -1)
    {
        var end = to < 0 ? steps.Count : to;
        for (var i = from; i < end; i++)
        {
            try
            {
                Run(host, steps[i]);
            }
            catch (Exception e) when (e is not StepFailed)
            {
                var errors = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
                throw new StepFailed($"step {i} ({steps[i]}) in view {host.CurrentView()}: {e.Message}; errors: {string.Join(" | ", errors)}", e);
            }
        }

        return host;
    }

    private static void Run(HeadlessHost host, Move move)
    {
        switch (move.Kind)
        {
            case MoveKind.Enter:
                TapDrawn(host, move.Target);
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.Back or MoveKind.TurnLeft:
                TapArrow(host, "arrow");
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.TurnRight:
                TapArrow(host, "yazirushi");
                Assert.Equal(move.Target, host.CurrentView());
                break;
            case MoveKind.Take:
                Take(host, move);
                break;
            case MoveKind.Focus:
                host.TapSlot(move.Item).Step(FramesAfterTap);
                Assert.Equal(move.Item, host.Bar().GetNowForcus());
                break;
            case MoveKind.Tap:
                TapDrawn(host, move.Target);
                break;
            case MoveKind.Dial:
                for (var i = 0; i < move.Times; i++)
                {
                    TapDrawn(host, move.Target, move.Index);
                }

                break;
            case MoveKind.Use or MoveKind.Place:
                UseFocused(host, move);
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
    private static void Take(HeadlessHost host, Move move)
    {
        TapDrawn(host, move.Target);
        Assert.Contains(move.Item, host.InBar());
        Assert.DoesNotContain(move.Consumes, host.InBar());
        Assert.True(host.BlockerUp(), $"the popup of {move.Item} is open");
        host.ClosePopup().Step(FramesAfterTap);
        Assert.False(host.BlockerUp());
    }

    /// <summary>The focused item leaves the bar on its target, which awards what it opens.</summary>
    private static void UseFocused(HeadlessHost host, Move move)
    {
        var used = host.Bar().GetNowForcus();
        TapDrawn(host, move.Target);
        Assert.DoesNotContain(used, host.InBar());
        if (move.Gimmick is { } opens)
        {
            Assert.True(host.Gimmicks().GetAcquisition(opens), $"{opens} is done");
        }
    }

    /// <summary>The centre of the hotspot the current view draws for <paramref name="name"/>, on the screen.</summary>
    public static Vector2 ScreenPointOfDrawn(HeadlessHost host, string name, int index = 0)
    {
        var view = host.CurrentView();
        var drawn = Hotspots.Value.Of(host.Runtime.ActiveSceneName).Where(h => h.Holder == view && h.Name == name).ToList();
        if (index >= drawn.Count)
        {
            throw new InvalidOperationException($"{view} draws {drawn.Count} hotspots named '{name}', not {index + 1}");
        }

        var centre = drawn[index].WorldCentre;
        return host.Runtime.MainCamera!.WorldToScreen(new Vector3(centre, 0));
    }

    private static void TapDrawn(HeadlessHost host, string name, int index = 0) =>
        host.Tap(ScreenPointOfDrawn(host, name, index)).Step(FramesAfterTap);

    private static void TapArrow(HeadlessHost host, string arrow) => host.TapObject(arrow).Step(FramesAfterTap);

    private sealed class StepFailed(string message, Exception inner) : Exception(message, inner);
}
