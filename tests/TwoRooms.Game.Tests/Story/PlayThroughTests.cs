/*
 * Drives one host and one store through the whole game, once with ads that load and once without.
 * Each stage starts from what the previous one left, so the wipe at the end is tested on flags
 * that real play has written.
 */
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Tests.Rooms;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Game.Tests.Story;

/// <summary>The whole game by taps at the drawn hotspots, as a player goes through it.</summary>
public class PlayThroughTests
{
    [Theory]
    [InlineData(AdFill.Fill)]
    [InlineData(AdFill.None)]
    public void From_the_preload_through_both_rooms_and_the_ending_back_to_the_title_and_a_new_game(AdFill fill)
    {
        using var folder = new StoreFolder();
        var host = Rooms.Rooms.ThroughRoom1(folder, fill);


        host.Play(Room2Walkthrough.Steps).Until("Ending");
        host.Step(StoryRun.Frames(1)).TapObject("BackTItle").Until("Opening");
        // A sample across the save families: the begin mark, an item, a gimmick, a group, an
        // object and a bar slot.
        Assert.All(["begin", "DICE_ITEM", "MAGATAMA_DOOR", "Sara", "DominoFallDownCollider", "KEY_ITEMslot", "Key"],
            key => Assert.False(host.Store.HasKey(key), $"{key} is cleared"));

        host.Step().TapObject("BeginText").Step();
        Assert.Null(host.Runtime.Find("beginChackWindow"));
        Assert.Equal(1, host.Store.GetInt("begin"));
        host.Until("Room1");
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
