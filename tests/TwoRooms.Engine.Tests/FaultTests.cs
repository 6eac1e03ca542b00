using TwoRooms.Engine.Components;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class FaultTests
{
    [Fact]
    public void A_step_that_throws_ends_only_itself_and_is_logged()
    {
        var journal = new Journal();
        var failing = new Probe(journal) { OnUpdate = () => throw new KeyNotFoundException("no key 'Home9'") };
        var host = Host(Node("Bad", failing), Node("Good", new Probe(journal)));

        host.Step(2);

        Assert.Equal(2, journal.ToString().Split(' ').Count(e => e == "Good.update"));
        var errors = host.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Probe update on /Bad: KeyNotFoundException: no key 'Home9'", errors[0].Text);
    }

    [Fact]
    public void A_fade_callback_that_throws_does_not_stop_the_frame()
    {
        var journal = new Journal();
        var sprite = new SpriteRenderer();
        var host = Host(Node("White", sprite), Node("After", new Probe(journal)));
        host.Runtime.Tweens.FadeColor(sprite, Color.Clear, 0f, () => throw new InvalidOperationException("boom"));

        host.Step(2);

        Assert.Contains(host.LogTexts, t => t.StartsWith("fade completion: InvalidOperationException: boom"));
        Assert.Equal(Color.Clear, sprite.Color);
    }
}
