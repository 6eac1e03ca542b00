/*
 * Starts the ending over the store of a finished game and follows the way back to the title. The
 * tap must empty the store and its file at once, the scene changes only after the fade, and the
 * title must then start a new game without asking.
 */
namespace TwoRooms.Game.Tests.Story;

public class EndingTests
{
    [Fact]
    public void Back_to_title_wipes_the_finished_game_so_the_next_start_asks_nothing()
    {
        using var folder = new StoreFolder();
        var saved = folder.Open();
        saved.SetInt("begin", 1);
        saved.SetInt("KEY_ITEM", 1);
        saved.Save();
        var host = StoryRun.Launch(folder.Open(), next: "Ending").Step(StoryRun.Frames(1));
        Assert.Equal(["ENDING"], host.Audio.Played.Where(p => p.Looping).Select(p => p.Clip));
        Assert.Equal(0f, host.Get<Engine.Components.SpriteRenderer>("white").Color.A);

        host.TapObject("BackTItle").Step();
        Assert.Empty(host.EffectsHeard());
        Assert.False(host.Store.HasKey("begin") || host.Store.HasKey("KEY_ITEM"));

        // The file holds no game at once: a crash during the fade must not bring the finished game back.
        var onDisk = folder.Open();
        Assert.False(onDisk.HasKey("begin") || onDisk.HasKey("KEY_ITEM"));

        host.StepUntil("Opening", StoryRun.Frames(1));
        Assert.Equal("Opening", host.Scene());

        // The title is loaded but not yet started, so it needs one frame before it can take the
        // tap.
        host.Step().TapObject("BeginText").Step();
        Assert.Null(host.Runtime.Find("beginChackWindow"));
        Assert.Equal(["SE4", "OPENING_SE"], host.EffectsHeard());
    }
}
