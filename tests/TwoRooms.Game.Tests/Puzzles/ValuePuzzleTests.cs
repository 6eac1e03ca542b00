/*
 * Plays the number puzzles, mainly the Lock group of the test room, from single taps to the solved
 * group with its stored key and its award. Tests that change answers or nums, or add cells, use
 * PuzzleRoom.Load and make the change before the first Step, when the groups are formed and stored
 * ones restored. Two orders of the cells matter: Authored gives them as the scene lists them, with
 * answers 7, 4, 2, while Lock gives the manager's order, 4, 2, 7.
 */
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Values;

namespace TwoRooms.Game.Tests.Puzzles;

public class ValuePuzzleTests
{
    /// <summary>The lock's cells by num: answers 4, 2, 7 on the dials 0 to 9.</summary>
    private static List<PuzzleValue> Lock(HeadlessHost host) => host.Values().puzzleValuesDic["Lock"];

    /// <summary>
    /// The cell starts at 1 and its default answer is 2, so it shows 1 plus the taps modulo 10:
    /// nine taps give 10, ten wrap to 1, eleven reach 2 again.
    /// </summary>
    [Theory]
    [InlineData(0, "1", false)]
    [InlineData(1, "2", true)]
    [InlineData(9, "10", false)]
    [InlineData(10, "1", false)]
    [InlineData(11, "2", true)]
    public void A_cell_left_at_its_defaults_counts_from_1_to_10_and_wraps(int taps, string shown, bool clear)
    {
        // Two fresh cells of one group, the second never clear, so the group stays open.
        var host = PuzzleRoom.Load();
        var template = new YamlSceneSource(TestRoom.ContentFolder, TestRoom.Catalog()).LoadTemplate("PuzzleValueCell", host.Runtime);
        var cells = new[] { -2f, 2f }.Select(x =>
        {
            var o = host.Runtime.Instantiate(template, host.Find("Element1_1"));
            // The shared name is what makes the two cells one group, so it is set before the first
            // Step.
            o.Name = "Defaults";
            o.Transform.LocalPosition = new(x, -2, -0.5f);
            o.GetComponent<ObjectSwitch>()!.targetObjctName = "Element1_1";
            return o.GetComponent<PuzzleValue>()!;
        }).ToArray();
        // No dial from 1 to 10 reaches 99. Without this the group could be solved at the first
        // tap, and the locked cell would ignore the other ten taps of the last row.
        cells[1].answer = 99;
        var cell = cells[0];
        host.Step().TapAll(["Element1_1"]);
        host.Audio.Clear();

        host.TapCell(cell, taps);

        Assert.Equal((shown, clear), (cell.Shown(), cell.GetIsClear()));
        Assert.Equal(Enumerable.Repeat("SE6", taps), host.EffectsHeard());
    }

    [Fact]
    public void The_group_order_follows_the_nums_and_without_them_the_scene_order()
    {
        Assert.Equal([4, 2, 7], Lock(PuzzleRoom.Open()).Select(c => c.answer));

        var host = PuzzleRoom.Load();
        // With each num at -1 the scene order 7, 4, 2 remains.
        host.Authored<PuzzleValue>("Lock").ForEach(c => c.num = -1);
        Assert.Equal([7, 4, 2], Lock(host.Step()).Select(c => c.answer));
    }

    [Fact]
    public void Tapping_in_the_answer_solves_stores_and_locks_the_group_and_the_emitter_awards()
    {
        using var folder = new StoreFolder();
        var host = PuzzleRoom.Open(folder.Open()).TapAll(["Element1_1"]);
        var cells = Lock(host);
        Assert.False(host.Items().enableDic[ITEM.DICE_ITEM]);

        // The dials start at 0, so the taps equal the answers. The last dial stops at 6, one short
        // of 7, to show that the group is still open before the final tap.
        host.TapCell(cells[0], 4).TapCell(cells[1], 2).TapCell(cells[2], 6);
        Assert.False(host.Values().GetClearDic("Lock"));
        host.TapCell(cells[2]);

        Assert.True(host.Values().GetClearDic("Lock"));
        Assert.All(cells, c => Assert.True(c.isRock));
        // Opening the folder anew reads what was saved, not the values held by the running game.
        Assert.Equal(1, folder.Open().GetInt("Lock"));
        Assert.True(host.Gimmicks().GetAcquisition(GIMMICK.DICE_BOX));
        Assert.True(host.Items().enableDic[ITEM.DICE_ITEM]);

        // Locked: taps and SetValue change nothing and are not heard; Clear still shows the answer.
        host.Audio.Clear();
        host.TapCell(cells[0]);
        host.Values().SetValue("Lock", 0);
        Assert.Equal(["4", "2", "7"], cells.Select(c => c.Shown()));
        Assert.Empty(host.EffectsHeard());
        cells[1].SetValue(5);
        cells[1].Clear();
        Assert.Equal("2", cells[1].Shown());
    }

    /// <summary>
    /// A group whose answers all equal <c>min</c> is clear from the start; one the store records
    /// as solved (any value but 0 reads so) is forced to its answers. Either is solved in the first
    /// frame without a tap: its key written (1 again), its cells locked, its emitter awarding.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "0", "0", "0" })]
    [InlineData(true, new[] { "7", "4", "2" })]
    public void A_group_clear_at_the_start_is_solved_in_the_first_frame_with_its_awards(bool stored, string[] shown)
    {
        using var folder = new StoreFolder();
        var host = PuzzleRoom.Load(stored ? folder.WithKeys(("Lock", 2)) : folder.Open());
        var cells = host.Authored<PuzzleValue>("Lock");
        if (!stored)
        {
            // The dials start at min, 0 here, so equal answers make the group clear with no tap.
            // The answers are written before the frame that judges them.
            cells.ForEach(c => c.answer = c.min);
        }

        host.Step();

        Assert.Equal(shown, cells.Select(c => c.Shown()));
        Assert.True(host.Values().GetClearDic("Lock"));
        Assert.All(cells, c => Assert.True(c.isRock));
        Assert.Equal((1, 1), (folder.Open().GetInt("Lock"), folder.Open().GetInt("DICE_BOX")));
        Assert.True(host.Items().enableDic[ITEM.DICE_ITEM]);
    }

    /// <summary>
    /// Ten taps visit each value from 0 to 9 once and none equals 12. Clear then lands on 2, where
    /// 12 falls on a dial of ten values, and the cell counts as clear there although its answer is
    /// still 12.
    /// </summary>
    [Fact]
    public void An_answer_outside_min_to_max_is_never_tapped_in_but_restores_to_where_the_counter_lands()
    {
        var host = PuzzleRoom.Load();
        var cell = host.Authored<PuzzleValue>("Lock")[0];
        cell.answer = 12;
        host.Step().TapAll(["Element1_1"]);

        var seen = new List<bool>();
        for (var i = 0; i < 10; i++)
        {
            host.TapCell(cell);
            seen.Add(cell.GetIsClear());
        }

        Assert.DoesNotContain(true, seen);
        cell.Clear();
        Assert.Equal(("2", true), (cell.Shown(), cell.GetIsClear()));
    }

    [Fact]
    public void Hidden_cells_stay_hidden_when_their_view_is_entered_again()
    {
        var host = PuzzleRoom.Open().TapAll(["Element1_1"]);
        var cells = Lock(host);
        Assert.All(cells, c => Assert.True(c.meshRenderer!.Enabled));

        // Passing -1 hides the cells. Leaving and entering the view again must not switch the
        // renderers or the colliders back on.
        host.Values().Enable("Lock", -1);
        host.TapAll(["arrow", "Element1_1"]);

        Assert.All(cells, c => Assert.False(c.meshRenderer!.Enabled || c.GetComponent<BoxCollider2D>()!.Enabled));
    }
}
