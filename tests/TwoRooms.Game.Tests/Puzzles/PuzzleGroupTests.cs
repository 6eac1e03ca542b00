/*
 * Checks on the headless puzzle room what a tapped cell sounds like, and how a group that cannot
 * be played is reported. Tests of a working room start from PuzzleRoom.Open, whose first frame has
 * already formed the groups. The misconfiguration test starts from Load instead, spoils the
 * authored cells and runs the frames itself, because the spoiling has to be in place before the
 * groups are formed.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Puzzles.Values;

namespace TwoRooms.Game.Tests.Puzzles;

public class PuzzleGroupTests
{
    [Theory]
    [InlineData("Element1_1", "Lock", "SE6")]
    [InlineData("Element1_2", "Faces", "SE4")]
    [InlineData("Element1_2", "Buttons", "SE4")]
    [InlineData("Element1_3", "Paint", "SE5")]
    [InlineData("Element1_3", "Word", "SE6")]
    public void A_tap_plays_the_familys_effect_and_a_locked_cell_plays_nothing(string view, string group, string effect)
    {
        // Walking to the view makes sounds of its own, so the audio is cleared before the taps
        // that count.
        var host = PuzzleRoom.Open().TapAll([view]);
        var cell = host.Authored<PuzzleCell>(group)[0];
        host.Audio.Clear();

        host.TapCell(cell);
        var before = cell.GetValue();
        cell.Rock();
        // This second tap falls on a locked cell. The single expected effect therefore covers both
        // halves: the first tap was heard, this one was not.
        host.TapCell(cell);

        Assert.Equal([effect], host.EffectsHeard());
        Assert.Equal(before, cell.GetValue());
    }

    /// <summary>
    /// Each row holds a group, a way to spoil it and the end of the expected error line. The
    /// authored Lock nums are 2, 0, 1 in scene order, so giving the second cell 2 yields the
    /// reported 2, 2, 1.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>, string> Misconfigured => new()
    {
        { "Lock", h => h.Authored<PuzzleValue>("Lock")[0].min = 10, "PuzzleValue.min: min 10 is greater than max 9" },
        { "Lock", h => h.Authored<PuzzleValue>("Lock")[1].num = 2, "PuzzleValue.num: the group \"Lock\" has nums 2, 2, 1; they must be 0 to 2, each once" },
        { "Faces", h => h.Authored<PuzzleSprite>("Faces")[1].sprites.Clear(), "PuzzleSprite.sprites: no pictures to step through" },
        { "Shuffle", h => h.Find("ShuffleTray").AddChild(new GameObject("Stone")), "components: a child of the RandomOrder on \"ShuffleTray\" has no PuzzleSprite" },
        { "Faces", h => h.Find("FacesRow").AddChild(new GameObject("Faces") { Tag = "PuzzleSprite" }), "tag: tagged \"PuzzleSprite\" but has no PuzzleSprite" },
    };

    [Theory]
    [MemberData(nameof(Misconfigured))]
    public void A_group_the_game_cannot_play_is_left_out_with_one_error_line_and_its_cells_locked(string group, Action<HeadlessHost> spoil, string problem)
    {
        var host = PuzzleRoom.Load();
        spoil(host);

        // Three frames and still a single error line: the problem is not reported again on each
        // frame.
        host.Step(3);

        var line = Assert.Single(host.Errors());
        Assert.StartsWith($"puzzle group \"{group}\" left out: /HomeManager2D/", line);
        Assert.EndsWith(problem, line);
        Assert.All(host.Authored<PuzzleCell>(group), c => Assert.True(c.isRock));
    }

    [Fact]
    public void A_group_name_the_scene_lacks_reads_as_unsolved_with_one_error_line()
    {
        var host = PuzzleRoom.Open();

        // Three reads and the Enable below ask for the missing group four times, yet one line is
        // logged.
        var solved = Enumerable.Range(0, 3).Select(_ => host.Sprites().GetClearDic("Dice")).ToList();
        host.Sprites().Enable("Dice", -1);

        Assert.Equal([false, false, false], solved);
        Assert.Equal(["PuzzleSpriteManager: no puzzle group \"Dice\" in this scene"], host.Errors());
    }
}
