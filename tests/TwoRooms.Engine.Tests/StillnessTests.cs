/*
 * Checks when a world counts as still, so that a host may leave out its frames, and what makes it
 * run again. The constructor builds a small scene with a sprite to fade, a probe whose update can
 * be scripted and a hidden object to activate. The tests step the host until the world is still,
 * disturb it through Wake and compare frame counts, since a left-out frame does not raise
 * FrameCount.
 */
using System.Numerics;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Tests.Fixtures;
using static TwoRooms.Engine.Tests.Fixtures.Build;

namespace TwoRooms.Engine.Tests;

public sealed class StillnessTests
{
    private readonly Journal journal = new();
    private readonly SpriteRenderer panel = new();
    private readonly GameObject hidden = Node("Hidden", new SpriteRenderer()).Inactive();
    private readonly Probe probe;
    private readonly HeadlessHost host;

    public StillnessTests()
    {
        probe = new Probe(journal);
        host = Host(Node("Panel", panel, probe), hidden);
    }

    private Runtime World => host.Runtime;

    [Fact]
    public void A_world_is_still_after_two_steps_that_changed_nothing_and_its_idle_frames_are_left_out()
    {
        // With sleeping off, each Step really runs a frame. The first runs the starts, and the
        // next two are the quiet ones needed before the world is still.
        host.SleepsWhenStill = false;
        host.Step();
        Assert.False(World.IsStill); // the starts ran
        host.Step();
        Assert.False(World.IsStill);
        host.Step();
        Assert.True(World.IsStill);

        host.SleepsWhenStill = true;
        var frames = World.Time.FrameCount;
        host.Step(100);
        Assert.Equal(frames, World.Time.FrameCount);
    }

    public static TheoryData<string> Wakers => ["tap", "held", "key", "pointer moved", "fade", "asks for steps", "activated from outside", "resized"];

    [Theory]
    [MemberData(nameof(Wakers))]
    public void Input_anything_pending_or_a_change_from_outside_wakes_a_still_world_for_two_more_steps(string waker)
    {
        host.Step(3);
        Assert.True(World.IsStill);
        var asking = waker == "asks for steps";
        // The callback reads the local variable when it runs, so setting asking to false later
        // ends the requests without replacing the callback.
        probe.OnUpdate = () =>
        {
            if (asking)
            {
                World.KeepStepping();
            }
        };

        // Taken before Wake, because the asking case runs one step inside it: 1 + 30 makes the 31
        // expected below.
        var frames = World.Time.FrameCount;
        Wake(waker);
        if (asking)
        {
            host.Step(30);
            Assert.Equal(frames + 31, World.Time.FrameCount); // the step it asked in, then every one it asked for
            asking = false;
        }

        var woken = World.Time.FrameCount;
        host.Step(200);
        Assert.True(World.IsStill);
        // At least two steps must follow any disturbance. The upper bound, far below the 200
        // offered, shows that the world falls still again, even after the half-second fade.
        Assert.InRange(World.Time.FrameCount - woken, 2, 62);
    }

    private void Wake(string waker)
    {
        // The names must match those in Wakers. There is no default case, so a misspelt one would
        // wake nothing and fail on the lower bound of 2.
        switch (waker)
        {
            case "tap":
                host.Tap(Vector2.Zero);
                break;
            case "held":
                host.Hold(Vector2.Zero, 3);
                break;
            case "key":
                host.PressKey(Key.Space);
                break;
            case "pointer moved":
                // Sets the input and steps the world directly, not through the host, whose Step
                // leaves out frames while the world is still.
                World.Input.Set(new Vector2(5, 5), false, false);
                World.Step(HeadlessHost.FrameSeconds);
                break;
            case "fade":
                World.Tweens.FadeColor(panel, Color.Black, 0.5f);
                // The world must stop being still at once, before any step, or a sleeping host
                // would not run the frame that starts the fade.
                Assert.False(World.IsStill);
                break;
            case "asks for steps":
                World.Input.Set(Vector2.Zero, true, false); // one step for the probe to ask in
                World.Step(HeadlessHost.FrameSeconds);
                break;
            case "activated from outside":
                hidden.SetActive(true);
                Assert.False(World.IsStill);
                break;
            case "resized":
                World.Screen.Resize(800, 800);
                Assert.False(World.IsStill);
                break;
        }
    }
}
