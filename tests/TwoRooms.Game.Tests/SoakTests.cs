/*
 * Runs each SoakRun trial once and hands its TrialResult to AssertClean, which wants at least one
 * case tried and no fault. Trials that take a seed get the fixed 7, and those that take a size get
 * it from SoakSizes.Small.
 */
using TwoRooms.Soak;

namespace TwoRooms.Game.Tests;

/// <summary>The soak trials at a small size: every case handled cleanly. The full size runs from tools/TwoRooms.Soak.</summary>
public class SoakTests
{
    /// <summary>
    /// The task is returned to the test runner, which waits for it; otherwise a failed check after
    /// the await would go unnoticed.
    /// </summary>
    [Fact]
    public async Task Killing_a_store_writer_loses_and_corrupts_nothing() =>
        AssertClean(await SoakRun.Kills(seed: 7, SoakSizes.Small.Kills));

    [Fact]
    public async Task A_second_copy_on_a_held_folder_is_refused_and_a_killed_holder_never_blocks_the_next() =>
        AssertClean(await SoakRun.Copies(seed: 7, SoakSizes.Small.Copies));

    [Fact]
    public void Data_folder_files_that_are_not_small_regular_files_end_their_read_at_once_with_the_defaults() =>
        AssertClean(SoakRun.DataFiles());

    [Fact]
    public void Damaged_packed_pictures_are_refused_by_their_reader() =>
        AssertClean(SoakRun.Packed(seed: 7, SoakSizes.Small.Packed));

    [Fact]
    public void Damaged_saves_are_set_aside_and_the_game_plays_on() =>
        AssertClean(SoakRun.Saves(seed: 7, SoakSizes.Small.Saves));

    [Fact]
    public void Damaged_scene_files_fail_the_check_or_with_file_and_line_or_play_without_an_error() =>
        AssertClean(SoakRun.Scenes(seed: 7, SoakSizes.Small.Scenes));

    [Fact]
    public void Random_play_over_every_scene_faults_nowhere_and_restores_what_it_showed() =>
        AssertClean(SoakRun.Monkey(seed: 7, SoakSizes.Small.Events));

    private static void AssertClean(TrialResult result)
    {
        // A trial that tried nothing also has no faults and would pass the next check.
        Assert.True(result.Tried > 0);
        Assert.True(result.Faults.Count == 0, SoakRun.Table([result]));
    }
}
