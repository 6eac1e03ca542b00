/*
 * Tests the line puzzle, whose marks need the crowbar in focus, and the counter that steps through
 * numbers. AtTheLines prepares the store, walks to the close-up, picks up the focus if asked and
 * clears the sounds. Tests then tap marks and read two separate things: which marks are visible,
 * and whether a line or the whole LineManager counts as right. Stores live in a StoreFolder that
 * each test disposes.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Lines;

namespace TwoRooms.Game.Tests.Puzzles;

public class LinePuzzleTests
{
    /// <summary>In the line puzzle's close-up; with the crowbar, it is in the bar and focused.</summary>
    private static HeadlessHost AtTheLines(StoreFolder folder, bool crowbar)
    {
        // Both keys must be stored before the room opens, so that the crowbar is in the bar from
        // the start.
        var store = crowbar ? folder.WithKeys(("BARL_ITEM", 1), ("BARL_ITEMslot", 1)) : folder.Open();
        var host = PuzzleRoom.Open(store).TapAll(["arrow", "Element3_1", "Element3_1_2"]);
        if (crowbar)
        {
            // Having the item is not the same as using it; this tap puts it in focus.
            host.TapSlot(ITEM.BARL_ITEM);
        }

        host.Audio.Clear();
        return host;
    }

    private static Line Line(HeadlessHost host, string name) => host.Get<Line>(name);

    private static bool[] Visible(Line line) => [.. line.marcks.Select(m => m.spriteRenderer!.Enabled)];

    [Fact]
    public void Without_the_crowbar_a_mark_shows_nothing_and_plays_nothing()
    {
        using var folder = new StoreFolder();
        var host = AtTheLines(folder, crowbar: false);

        host.TapCell(Line(host, "Line1").marcks[2]);

        Assert.Equal([false, false, false], Visible(Line(host, "Line1")));
        Assert.Empty(host.EffectsHeard());
    }

    /// <summary>
    /// Line1 is right at mark 2. Tapping 2 and then 1 leaves only mark 1 visible, so the last tap
    /// decides and the line is wrong again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { true, false, false }, false)]
    [InlineData(new[] { 2 }, new[] { false, false, true }, true)]
    [InlineData(new[] { 2, 1 }, new[] { false, true, false }, false)]
    public void With_the_crowbar_a_tap_shows_the_mark_alone_and_the_line_is_right_at_its_clear_num(int[] taps, bool[] visible, bool right)
    {
        using var folder = new StoreFolder();
        var host = AtTheLines(folder, crowbar: true);
        var line = Line(host, "Line1");

        foreach (var mark in taps)
        {
            host.TapCell(line.marcks[mark]);
        }

        Assert.Equal(visible, Visible(line));
        Assert.Equal(right, line.GetIsClear());
        Assert.Equal(Enumerable.Repeat("SE6", taps.Length), host.EffectsHeard());
    }

    [Fact]
    public void Leaving_the_close_up_wipes_unfrozen_lines_but_they_stay_right_and_frozen_lines_keep_their_marks()
    {
        using var folder = new StoreFolder();
        var host = AtTheLines(folder, crowbar: true);
        var (line1, line2) = (Line(host, "Line1"), Line(host, "Line2"));
        host.TapCell(line1.marcks[2]).TapCell(line2.marcks[0]);
        Assert.True(host.Get<LineManager>("Lines").GetIsClear());
        line2.Frozen();

        // The arrow leaves the close-up and the second tap enters it again, so the marks are read
        // after a full round trip.
        host.TapAll(["arrow", "Element3_1_2"]);

        Assert.Equal([false, false, false], Visible(line1));
        Assert.Equal([true, false, false], Visible(line2));
        // Line1 shows no mark now yet still counts, so being right is kept apart from what is
        // visible.
        Assert.True(host.Get<LineManager>("Lines").GetIsClear());
        // Freezing protects against the wipe only; a tap still moves the mark and can make the
        // line wrong.
        host.TapCell(line2.marcks[1]);
        Assert.Equal([false, true, false], Visible(line2));
        Assert.False(host.Get<LineManager>("Lines").GetIsClear());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_store_under_the_close_ups_name_counts_for_the_lines_only_when_it_is_exactly_1(int stored, bool right)
    {
        using var folder = new StoreFolder();
        // The close-up is never entered, so the result comes from the stored value alone.
        var host = PuzzleRoom.Open(folder.WithKeys(("Element3_1_2", stored))).Step();

        Assert.Equal(right, host.Get<LineManager>("Lines").GetIsClear());
    }

    [Fact]
    public void The_counter_steps_from_1_to_13_and_round_and_is_locked_after_SetEnable()
    {
        var host = PuzzleRoom.Open().TapAll(["Element1_3"]);
        var counter = host.Get<TutuValue>("Counter");
        host.Audio.Clear();
        // Begins with the label before any tap, so 13 taps give 14 entries: 1 to 13, then 1 again.
        var shown = new List<string> { counter.textMesh!.Text };
        for (var i = 0; i < 13; i++)
        {
            host.TapCell(counter);
            shown.Add(counter.textMesh.Text);
        }

        Assert.Equal([.. Enumerable.Range(1, 13).Select(n => n.ToString()), "1"], shown);
        Assert.Empty(host.EffectsHeard());

        // SetValue counts from 0 while the label and GetValue count from 1, so 4 reads as 5. After
        // SetEnable neither the tap nor SetValue(9) changes it.
        counter.SetValue(4);
        counter.SetEnable();
        host.TapCell(counter);
        counter.SetValue(9);
        Assert.Equal(("5", 5), (counter.textMesh.Text, counter.GetValue()));
    }
}
