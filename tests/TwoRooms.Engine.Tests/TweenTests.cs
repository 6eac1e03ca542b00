/*
 * Checks the runtime's colour fades in a headless host whose frames advance only through `Step`.
 * The constructor gives every test a fresh panel and journal, and the probe beside the panel
 * records the frame events that a callback is ordered against. A test starts a fade, steps past
 * its end, then reads the colour, the callbacks and the running count.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class TweenTests
{
    private static readonly Color From = new(0.1f, 0.2f, 0.3f, 0.9f);
    private static readonly Color To = new(0.7f, 0.35f, 0.9f, 0.05f);

    private readonly Journal journal = new();
    private readonly SpriteRenderer panel = new() { Color = From };
    private readonly HeadlessHost host;

    public TweenTests() => host = Host(Node("Panel", panel, new Probe(journal)));

    [Fact]
    public void A_fade_ends_exactly_on_its_target_and_calls_back_once_after_that_frames_updates()
    {
        host.Runtime.Tweens.FadeColor(panel, To, 0.5f, () => journal.Add($"faded@{host.Runtime.Time.FrameCount}"));
        host.Step(15);
        // `InRange` takes the lower bound first; alpha falls from 0.9 to 0.05, so the target comes
        // before the start.
        Assert.InRange(panel.Color.A, To.A, From.A);
        Assert.NotEqual(To, panel.Color);

        host.Step(20);
        Assert.Equal(To, panel.Color);
        var entries = journal.ToString().Split(' ');
        Assert.Single(entries, e => e.StartsWith("faded@"));
        var at = Array.FindIndex(entries, e => e.StartsWith("faded@"));
        // The entry just before the callback's must be the panel's update, so the fade finishes
        // after updates.
        Assert.Equal("Panel.update", entries[at - 1]);
        Assert.Equal(0, host.Runtime.Tweens.Running);
    }

    [Fact]
    public void A_fade_on_a_destroyed_object_is_dropped_without_calling_back()
    {
        var called = false;
        host.Runtime.Tweens.FadeColor(panel, To, 0.1f, () => called = true);
        host.Step();
        host.Runtime.Destroy(panel.GameObject);
        host.Step(20);
        Assert.False(called);
        Assert.Equal(0, host.Runtime.Tweens.Running);
    }

    [Fact]
    public void A_fade_replaced_by_another_callback_does_not_finish()
    {
        var other = new SpriteRenderer();
        host.Runtime.Add(Node("Other", other));
        var calls = new List<string>();
        host.Runtime.Tweens.FadeColor(panel, To, 0, () =>
        {
            calls.Add("panel");
            // Runs inside the panel's callback and replaces the zero-length fade on `other`, which
            // must then neither call back nor apply its colour.
            host.Runtime.Tweens.FadeColor(other, Color.Black, 1, () => calls.Add("other, slow"));
        });
        host.Runtime.Tweens.FadeColor(other, Color.Clear, 0, () => calls.Add("other, at once"));
        host.Step();
        Assert.Equal(["panel"], calls);
        Assert.Equal(Color.White, other.Color);
    }
}
