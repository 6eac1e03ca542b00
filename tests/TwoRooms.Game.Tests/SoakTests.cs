using TwoRooms.Soak;

namespace TwoRooms.Game.Tests;

/// <summary>The soak trials at a small size: every case handled cleanly. The full size runs from tools/TwoRooms.Soak.</summary>
public class SoakTests
{
    [Fact]
    public async Task Killing_a_store_writer_loses_and_corrupts_nothing() =>
        AssertClean(await SoakRun.Kills(seed: 7, SoakSizes.Small.Kills));

    [Fact]
    public void Damaged_saves_are_set_aside_and_the_game_plays_on() =>
        AssertClean(SoakRun.Saves(seed: 7, SoakSizes.Small.Saves));

    [Fact]
    public void Damaged_scene_files_fail_with_file_and_line_or_play_without_a_flood() =>
        AssertClean(SoakRun.Scenes(seed: 7, SoakSizes.Small.Scenes));

    [Fact]
    public void Random_play_over_every_scene_faults_nowhere_and_restores_what_it_showed() =>
        AssertClean(SoakRun.Monkey(seed: 7, SoakSizes.Small.Events));

    private static void AssertClean(TrialResult result)
    {
        Assert.True(result.Tried > 0);
        Assert.True(result.Faults.Count == 0, SoakRun.Table([result]));
    }
}
