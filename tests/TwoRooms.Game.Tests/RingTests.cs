/*
 * Taps the arrows that turn the ring of three home views, and checks the view reached, the turn
 * counter and the sounds.
 */
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Tests;

public class RingTests
{
    /// <summary>
    /// The counter itself is not wrapped; the view is its value modulo 3, counted from Home1. For
    /// -5 that is 1, hence Home2, and for -4 it is 2, hence Home3.
    /// </summary>
    [Theory]
    [InlineData("", "Home1", 0)]
    [InlineData("nnn", "Home1", 3)]
    [InlineData("nnnn", "Home2", 4)]
    [InlineData("p", "Home3", -1)]
    [InlineData("pppp", "Home3", -4)]
    [InlineData("ppppppn", "Home2", -5)]
    public void Turning_wraps_both_ways_and_the_counter_keeps_the_remainder(string turns, string expectedHome, int expectedCount)
    {
        var host = TestRoom.Open();

        host.TapAll(turns.Select(t => t == 'n' ? "arrowNext" : "arrow"));

        Assert.Equal(expectedHome, host.CurrentView());
        Assert.Equal(expectedCount, host.Get<HomeManager>("HomeManager2D").homeCount);
    }

    [Fact]
    public void Every_turn_plays_the_arrow_then_the_view_change()
    {
        var host = TestRoom.Open();
        host.Audio.Clear();

        host.TapAll(["arrow", "arrowNext"]);

        Assert.Equal(["SE1", "SE2", "SE1", "SE2"], host.EffectsHeard());
    }
}
