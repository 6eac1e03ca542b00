/*
 * Checks the title scene: the handover from the preload, new game, continue, and the back key.
 * StoryRun.Launch runs the preload's frame and a further step starts the title, after which taps
 * on the title's texts drive it. The begin flag in the store decides whether a new game asks
 * first. The order of the recorded effects shows which taps were answered, and the scene changes
 * only after the fade and, if an ad is up, after its close.
 */
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Input;

namespace TwoRooms.Game.Tests.Story;

public class TitleTests
{
    /// <summary>
    /// In seconds; StoryRun.Frames turns it into 2 * 60 + 1 = 121 frames.
    /// </summary>
    private const int TitleFade = 2;

    [Fact]
    public void The_preload_keeps_its_objects_once_and_hands_over_to_the_title()
    {
        var host = StoryRun.Launch().Step();

        Assert.Equal("Opening", host.Scene());
        Assert.Equal(60, host.Runtime.Time.TargetFrameRate);
        Assert.Equal(["SoundManager", "MyRaycast", "BackButtomQuit"], host.Runtime.SurvivorRoots.Select(o => o.Name));
        // The kept objects must not turn up a second time among the roots of the title scene.
        Assert.DoesNotContain(host.Runtime.SceneRoots, o => o.Name is "SoundManager" or "MyRaycast");
        Assert.Equal(["OPENIG"], host.Audio.Played.Where(p => p.Looping).Select(p => p.Clip));
    }

    [Fact]
    public void A_fresh_install_starts_at_once_and_the_title_still_answers_during_the_fade()
    {
        var host = StoryRun.Launch().Step();

        host.TapObject("BeginText").Step();

        Assert.Equal(["SE4", "OPENING_SE"], host.EffectsHeard());
        Assert.Equal(1, host.Store.GetInt("begin"));
        Assert.False(host.BlockerUp());
        Assert.Null(host.Runtime.Find("beginChackWindow"));

        // Nothing blocks the title while it fades: continue still answers, and raises the blocker.
        host.TapObject("ContinuText").Step();
        // Continue adds its pair in the reverse order, OPENING_SE before SE4, so the list shows
        // that both taps were answered.
        Assert.Equal(["SE4", "OPENING_SE", "OPENING_SE", "SE4"], host.EffectsHeard());
        Assert.True(host.BlockerUp());

        host.StepUntil("Room1", StoryRun.Frames(TitleFade));
        Assert.Equal("Room1", host.Scene());
        Assert.Null(host.Runtime.Find("ColliderEnable"));
    }

    [Fact]
    public void Over_a_game_new_game_asks_first_no_changes_nothing_and_yes_wipes_the_store_then_starts()
    {
        using var folder = new StoreFolder();
        var saved = folder.Open();
        saved.SetInt("begin", 1);
        saved.SetInt("DICE_ITEM", 1);
        saved.Save();
        var host = StoryRun.Launch(folder.Open()).Step();

        host.TapObject("BeginText").Step();
        Assert.NotNull(host.Runtime.Find("beginChackWindow"));
        Assert.True(host.BlockerUp());
        Assert.Equal(["SE4"], host.EffectsHeard());

        // The blocker takes the taps meant for the title behind the window.
        host.TapObject("ContinuText").Step();
        Assert.Equal(["SE4"], host.EffectsHeard());

        // 180 frames are more than the 121 a start would need, so a No that started the game
        // anyway would have left the title by now.
        host.TapObject("No").Step(3 * 60);
        Assert.Null(host.Runtime.Find("beginChackWindow"));
        Assert.False(host.BlockerUp());
        Assert.Equal("Opening", host.Scene());
        Assert.Equal((1, 1), (host.Store.GetInt("begin"), host.Store.GetInt("DICE_ITEM")));

        host.TapObject("BeginText").Step().TapObject("Yes").Step();
        // Four window taps with SE4 each, namely begin, No, begin and Yes, and then the OPENING_SE
        // of the start itself.
        Assert.Equal(["SE4", "SE4", "SE4", "SE4", "OPENING_SE"], host.EffectsHeard());
        // The wipe comes before the new game's mark: begin is 1 again, while the old item's key is
        // gone.
        Assert.Equal((1, false), (host.Store.GetInt("begin"), host.Store.HasKey("DICE_ITEM")));
        var onDisk = folder.Open();
        Assert.Equal((1, false), (onDisk.GetInt("begin"), onDisk.HasKey("DICE_ITEM")));
        Assert.True(host.BlockerUp());

        host.StepUntil("Room1", StoryRun.Frames(TitleFade));
        Assert.Equal("Room1", host.Scene());
    }

    [Fact]
    public void Continue_on_a_fresh_install_enters_room_1_as_a_new_game_behind_the_blocker()
    {
        var host = StoryRun.Launch().Step();

        host.TapObject("ContinuText").Step();
        Assert.Equal(["OPENING_SE", "SE4"], host.EffectsHeard());
        Assert.Equal(1, host.Store.GetInt("begin"));

        host.TapObject("BeginText").Step();
        // Unchanged since the continue tap, because the blocker that continue raises has taken
        // this one.
        Assert.Equal(["OPENING_SE", "SE4"], host.EffectsHeard());

        host.StepUntil("Room1", StoryRun.Frames(TitleFade));
        Assert.Equal("Room1", host.Scene());
    }

    [Fact]
    public void With_an_ad_loaded_the_title_is_left_only_when_the_ad_is_closed()
    {
        // The 60 frames give the ad time to load before the title is left.
        var host = StoryRun.Launch(fill: AdFill.Fill).Step(60);

        host.TapObject("BeginText").Step(StoryRun.Frames(TitleFade));
        // The fade has had all its frames, so only the open ad still holds the scene.
        Assert.Equal("Opening", host.Scene());
        Assert.NotNull(host.Runtime.Ads.Showing);

        host.CloseAd().Step();
        Assert.Equal("Room1", host.Scene());
    }

    [Theory]
    [InlineData("Opening", false)]
    [InlineData("Opening", true)]
    [InlineData("Ending", false)]
    [InlineData("Ending", true)]
    public void The_back_key_quits_at_once_from_any_scene_also_during_a_fade(string scene, bool fading)
    {
        // The ending is already fading in its first frame, while the title fades only after a tap
        // on BeginText. For the still cases, 180 frames let any opening fade run out.
        var host = StoryRun.Launch(next: scene).Step(fading ? 1 : 3 * 60);
        if (fading && scene == "Opening")
        {
            host.TapObject("BeginText").Step();
        }

        // Confirms that the case is set up as named, so that the key press really falls inside or
        // outside a fade.
        Assert.Equal(fading, host.Runtime.Tweens.Running > 0);
        Assert.False(host.Runtime.Application.QuitRequested);

        host.PressKey(Key.Escape);

        Assert.True(host.Runtime.Application.QuitRequested);
    }
}
