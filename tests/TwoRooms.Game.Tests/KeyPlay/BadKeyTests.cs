/*
 * Feeds awkward key, button and click combinations to the small fixture view and counts the taps
 * that land on its areas. Each case name selects a branch of the switch that plays the input frame
 * by frame, and a shared ending sums the taps over the areas and looks for logged errors. A
 * separate test taps twice on the real title by keys and checks that the room still loads.
 */
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Tests.Story;

namespace TwoRooms.Game.Tests.KeyPlay;

/// <summary>Keys pressed badly: every press that is one tap is exactly one tap, and nothing faults.</summary>
public class BadKeyTests
{
    /// <summary>
    /// The number is the total over all areas, clicks included. The names must match the switch
    /// labels exactly, since an unmatched name presses nothing and ends with 0 taps.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        { "Enter held down for half a second", 1 },
        { "all four arrows at once, then Enter", 1 },
        { "Enter and A in one frame", 1 },
        { "Enter in the frame of a click elsewhere", 1 },
        { "Enter twice, in two frames", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_press_is_one_tap(string presses, int taps)
    {
        var player = new FocusPlayer(FixtureView.Open());
        player.Press(Key.Tab).Press(Key.Tab); // focus shown, on B
        switch (presses)
        {
            case "Enter held down for half a second":
                player.Press(Key.Enter);
                for (var i = 0; i < 30; i++)
                {
                    // Enter goes down in the first frame only; these thirty frames report it as
                    // held, which must not tap again.
                    player.Press([], held: [Key.Enter]);
                }

                break;
            case "all four arrows at once, then Enter":
                player.Press(Key.Left, Key.Right, Key.Up, Key.Down).Press(Key.Enter);
                break;
            case "Enter and A in one frame":
                // Written out by hand because the player's Press empties the pad buttons and its
                // Pad empties the keys. The order is the player's own: input, then cursor, then
                // the frame.
                player.Host.Runtime.Input.Set(default, false, false, [Key.Enter]);
                player.Host.Runtime.Input.SetPadButtons([PadButton.A]);
                player.Cursor.Apply(player.Host.Runtime);
                player.Host.Runtime.Step(Engine.Hosting.HeadlessHost.FrameSeconds);
                break;
            case "Enter in the frame of a click elsewhere":
                player.Host.Runtime.Input.Set(player.Host.ScreenPointOf("F"), true, true, [Key.Enter]);
                player.Cursor.Apply(player.Host.Runtime);
                player.Host.Runtime.Step(Engine.Hosting.HeadlessHost.FrameSeconds);
                // F has the click's tap and the total must be 1, so Enter added none on the
                // focused B.
                Assert.Equal(1, FixtureView.TapsOf(player.Host, "F"));
                break;
            case "Enter twice, in two frames":
                player.Press(Key.Enter).Press(Key.Enter);
                break;
        }

        // Gives a late or repeated tap time to land before the count.
        player.Idle(3);
        Assert.Equal(taps, FixtureView.Areas.Sum(a => FixtureView.TapsOf(player.Host, a.Name)));
        Assert.DoesNotContain(player.Host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_key_during_the_titles_fade_does_what_a_click_does_then()
    {
        var player = new FocusPlayer(StoryRun.Launch().Step());

        player.Tap("BeginText").Tap("ContinuText");

        // The exact list shows that the second tap is neither lost nor played more often than
        // expected.
        Assert.Equal(["SE4", "OPENING_SE", "OPENING_SE", "SE4"], player.Host.EffectsHeard());
        Assert.True(player.Host.BlockerUp());
        player.Host.StepUntil("Room1", StoryRun.Frames(2));
        Assert.Equal("Room1", player.Host.Scene());
    }
}
