using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests.Rooms;

/// <summary>
/// One step of a room's walkthrough, as content/DESIGN.md writes it: a tap a player makes (or a check
/// of what the tap changed), and what the step is called when it fails.
/// </summary>
internal sealed record Step(string Say, Action<HeadlessHost> Run)
{
    public override string ToString() => Say;
}

/// <summary>
/// The steps a walkthrough is written in. Every tap lands at the centre of the hotspot that the
/// current view's picture draws for the object (cells of one dial count from 0 in the order the
/// picture lists them), through the real camera and raycast; a few frames follow each tap for what
/// the tap sets going (view switches, the puzzle managers, the director).
/// </summary>
internal static class Walk
{
    private const int FramesAfterTap = 3;

    private static readonly Lazy<HotspotTable> Hotspots = new(() => HotspotTable.Read(TestRoom.ContentFolder));

    /// <summary>Taps a hotspot of the current view and checks that the view it opens is shown.</summary>
    public static Step Enter(string view) =>
        new($"enter {view}", host => { TapDrawn(host, view); Assert.Equal(view, host.CurrentView()); });

    /// <summary>Either arrow in a close-up: back to the view it opened from.</summary>
    public static Step Back(string to) =>
        new($"back to {to}", host => { TapArrow(host, "arrow"); Assert.Equal(to, host.CurrentView()); });

    public static Step TurnLeft(string to) =>
        new($"turn left to {to}", host => { TapArrow(host, "arrow"); Assert.Equal(to, host.CurrentView()); });

    public static Step TurnRight(string to) =>
        new($"turn right to {to}", host => { TapArrow(host, "yazirushi"); Assert.Equal(to, host.CurrentView()); });

    /// <summary>Takes an item: it enters the bar with its popup, which the close mark closes again.</summary>
    public static Step Take(string nameTag, ITEM item) => new($"take {nameTag}", host =>
    {
        TapDrawn(host, nameTag);
        Assert.Contains(item, host.InBar());
        Assert.True(host.BlockerUp(), $"the popup of {item} is open");
        host.ClosePopup().Step(FramesAfterTap);
        Assert.False(host.BlockerUp());
    });

    public static Step Focus(ITEM item) => new($"focus {item}", host =>
    {
        host.TapSlot(item).Step(FramesAfterTap);
        Assert.Equal(item, host.Bar().GetNowForcus());
    });

    /// <summary>Taps a hotspot that needs no further check here (the following step tells what it did).</summary>
    public static Step Tap(string name) => new($"tap {name}", host => TapDrawn(host, name));

    /// <summary>Taps the cell at <paramref name="index"/> of a dial <paramref name="times"/> times.</summary>
    public static Step Dial(string group, int index, int times) => new($"dial {group}[{index}] x{times}", host =>
    {
        for (var i = 0; i < times; i++)
        {
            TapDrawn(host, group, index);
        }
    });

    /// <summary>Uses the focused item on a target and checks the gimmick it opens.</summary>
    public static Step Use(string target, GIMMICK opens) => new($"use on {target}", host =>
    {
        TapDrawn(host, target);
        Assert.True(host.Gimmicks().GetAcquisition(opens), $"{opens} is done");
    });

    public static Step Done(GIMMICK gimmick) =>
        new($"{gimmick} done", host => Assert.True(host.Gimmicks().GetAcquisition(gimmick), $"{gimmick} is done"));

    public static Step Shows(string view) => new($"shows {view}", host => Assert.Equal(view, host.CurrentView()));

    public static Step BarHolds(params ITEM[] items) => new($"bar holds {string.Join(", ", items)}", host => Assert.Equal(items, host.InBar()));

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

    /// <summary>The step indices at which the player has just arrived on <paramref name="home"/>.</summary>
    public static int[] CheckpointsOf(IReadOnlyList<Step> steps, string home) =>
        steps.Select((s, i) => (s, i)).Where(p => p.s.Say.EndsWith($" to {home}", StringComparison.Ordinal)).Select(p => p.i + 1).ToArray();

    /// <summary>Runs steps in order; a failing step names itself and its place in the walkthrough.</summary>
    public static HeadlessHost Play(this HeadlessHost host, IReadOnlyList<Step> steps, int from = 0, int to = -1)
    {
        var end = to < 0 ? steps.Count : to;
        for (var i = from; i < end; i++)
        {
            try
            {
                steps[i].Run(host);
            }
            catch (Exception e) when (e is not StepFailed)
            {
                var errors = host.Runtime.Log.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Error).Select(l => l.Text);
                throw new StepFailed($"step {i} ({steps[i].Say}) in view {host.CurrentView()}: {e.Message}; errors: {string.Join(" | ", errors)}", e);
            }
        }

        return host;
    }

    private sealed class StepFailed(string message, Exception inner) : Exception(message, inner);
}
