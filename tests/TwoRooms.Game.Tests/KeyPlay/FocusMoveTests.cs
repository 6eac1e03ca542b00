using TwoRooms.Engine.Input;

namespace TwoRooms.Game.Tests.KeyPlay;

/// <summary>The focus on the small fixture view: where each key takes it, and that its tap reaches that area.</summary>
public class FocusMoveTests
{
    [Theory]
    // The nearest that way (distance along the arrow plus twice the distance across it) of those in
    // the focused area's beam, else of those at most twice as far across as along.
    [InlineData("D", Key.Up, "B")]
    [InlineData("D", Key.Down, "H")]
    [InlineData("H", Key.Up, "D")]
    [InlineData("F", Key.Down, "H")]
    [InlineData("D", Key.Left, "G")]
    [InlineData("D", Key.Right, "F")]
    [InlineData("G", Key.Up, "A")]
    [InlineData("G", Key.Right, "D")]
    [InlineData("C", Key.Down, "F")]
    [InlineData("E", Key.Right, "F")]
    [InlineData("B", Key.Left, "A")]
    // No wrapping at the edges: nothing further that way, the focus stays.
    [InlineData("A", Key.Left, "A")]
    [InlineData("A", Key.Up, "A")]
    [InlineData("F", Key.Right, "F")]
    [InlineData("G", Key.Left, "G")] // A and E lie a little that way but far across it
    // Tab in reading order, round from the end; Shift+Tab back.
    [InlineData("C", Key.Tab, "G")]
    [InlineData("F", Key.Tab, "H")]
    [InlineData("H", Key.Tab, "A")]
    [InlineData("A", Key.Shift, "H")]
    [InlineData("G", Key.Shift, "C")]
    public void A_key_moves_the_focus_and_Enter_taps_where_it_went(string from, Key key, string expected)
    {
        var player = new FocusPlayer(FixtureView.Open());
        player.Press(Key.Tab); // shows the focus on the first area, A
        Assert.Equal("A", player.Focused?.Name);
        for (var i = 0; i < Array.FindIndex(FixtureView.Areas, a => a.Name == from); i++)
        {
            player.Press(Key.Tab);
        }

        Assert.Equal(from, player.Focused?.Name);
        var moved = key == Key.Shift ? player.Press([Key.Tab], held: [Key.Shift]) : player.Press(key);
        Assert.Equal(expected, moved.Focused?.Name);

        player.Press(Key.Enter).Idle();
        Assert.Equal(FixtureView.Areas.Select(a => a.Name == expected ? 1 : 0), FixtureView.Areas.Select(a => FixtureView.TapsOf(player.Host, a.Name)));
    }
}
