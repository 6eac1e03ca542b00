/*
 * Checks that exceptions thrown by game code are caught and logged while the frame carries on. One
 * test fails in a component's update and the other in a fade's completion callback, and both then
 * look at the log and at the work that should still have happened.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class FaultTests
{
    [Fact]
    public void A_step_that_throws_ends_only_itself_is_logged_once_and_its_per_frame_step_stops()
    {
        var journal = new Journal();
        var updates = 0;
        // The counter rises inside the thrown message, so it counts how often the update really
        // ran.
        var failing = new Probe(journal) { OnUpdate = () => throw new KeyNotFoundException($"no key 'Home9' ({++updates})") };
        var host = Host(Node("Bad", failing), Node("Good", new Probe(journal)));

        host.Step(3);
        host.Pause();

        Assert.Equal(3, journal.ToString().Split(' ').Count(e => e == "Good.update"));
        Assert.Equal(1, updates);
        // Only the per-frame step stops; the faulted component still receives other events such as
        // pause.
        Assert.Contains("Bad.pause", journal.ToString().Split(' '));
        var error = Assert.Single(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Probe update on /Bad (its per-frame step is stopped): KeyNotFoundException: no key 'Home9'", error.Text);
        Assert.True(failing.HasFaulted);
        Assert.Equal(1, host.Runtime.Faults.Count);
    }

    [Fact]
    public void A_fade_callback_that_throws_does_not_stop_the_frame()
    {
        var journal = new Journal();
        var sprite = new SpriteRenderer();
        var host = Host(Node("White", sprite), Node("After", new Probe(journal)));
        // A zero duration lets the fade complete, and its callback throw, within the steps below.
        host.Runtime.Tweens.FadeColor(sprite, Color.Clear, 0f, () => throw new InvalidOperationException("boom"));

        host.Step(2);

        Assert.Contains(host.LogTexts, t => t.StartsWith("fade completion: InvalidOperationException: boom"));
        // The target colour is reached even though the callback failed.
        Assert.Equal(Color.Clear, sprite.Color);
    }
}
