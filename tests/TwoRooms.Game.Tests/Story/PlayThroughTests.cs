using TwoRooms.Game.Items;

namespace TwoRooms.Game.Tests.Story;

/// <summary>The whole game by taps, as a player goes through it, on the rooms' skeletons.</summary>
public class PlayThroughTests
{
    [Fact]
    public void From_the_preload_through_both_rooms_and_the_ending_back_to_the_title()
    {
        using var folder = new StoreFolder();
        var host = StoryRun.Launch(folder.Open()).Step();

        host.TapObject("BeginText").StepUntil("Room1", StoryRun.Frames(2));
        Assert.Equal("Room1", host.Scene());

        host.Step(10).TapAll(["Element1_4", "Matigai"]);
        Assert.Equal("Element1_4_1", host.CurrentView());
        host.TapAll(["magatama30"]).ClosePopup();
        host.TapAll(["arrow", "Bar", "arrow", "magatamaBlack0"]).ClosePopup();
        Assert.Equal("Home1", host.CurrentView());
        host.TapSlot(ITEM.MAGATAMA_ITEM).TapAll(["magatama51"]);
        host.TapSlot(ITEM.MAGATAMA_BLACK_ITEM).TapAll(["magatamaBlackA0"]);
        host.StepUntil("Room2", StoryRun.Frames(1));
        Assert.Equal("Room2", host.Scene());

        host.Step(10).TapAll(["arrowNext"]);
        Assert.Equal("Home4", host.CurrentView());
        host.TapAll(["Element4_3", "Key", "uploads_files_179010_Worn_Key3"]).ClosePopup();
        host.TapAll(["arrow", "arrow"]);
        Assert.Equal("Home3", host.CurrentView());
        host.TapSlot(ITEM.KEY_ITEM).TapAll(["KeyCollider"]);
        host.StepUntil("Ending", StoryRun.Frames(1));
        Assert.Equal("Ending", host.Scene());

        host.Step(StoryRun.Frames(1)).TapObject("BackTItle").StepUntil("Opening", StoryRun.Frames(1));
        Assert.Equal("Opening", host.Scene());
        host.Step().TapObject("BeginText").Step();
        Assert.Null(host.Runtime.Find("beginChackWindow"));
        Assert.Equal(1, host.Store.GetInt("begin"));
        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}
