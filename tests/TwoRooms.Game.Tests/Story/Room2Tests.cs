/*
 * Checks the rules of room 2 that depend on saved flags, on the focused item and on ads.
 * Room1Tests.Saved writes the flags to a file, Room2 launches from the preload into the room and
 * runs its first step, and the tests then tap, step frames and look at objects, scene and store.
 * The exit tests share the walk to the door, and differ in which item is focused when the key
 * collider is tapped.
 */
using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Input;
using TwoRooms.Engine.Persistence;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Tests.Rooms;
using TwoRooms.Walkthroughs;
using static TwoRooms.Walkthroughs.Move;
using static TwoRooms.Game.Tests.Story.Room1Tests;

namespace TwoRooms.Game.Tests.Story;

public class Room2Tests
{
    /// <summary>Room 2 after the preload, its first step run.</summary>
    private static HeadlessHost Room2(PreferenceStore store, AdFill fill = AdFill.None) =>
        StoryRun.Launch(store, fill, next: "Room2").Step();

    /// <summary>From the first wall to the exit door's lock.</summary>
    private static readonly Move[] ToTheExitDoor = [TurnLeft("Home5"), Enter("Element5_1")];

    /// <summary>
    /// Reads the object's own active switch, so the answer does not depend on whether the view
    /// around it is on the screen.
    /// </summary>
    private static bool GlassCloseUpThere(HeadlessHost host) => host.Anywhere("Element5_2").ActiveSelf;

    [Fact]
    public void The_close_up_seen_through_the_glass_is_there_only_while_the_glass_is_focused_unless_the_player_is_in_it()
    {
        using var folder = new StoreFolder();
        var host = Room2(Saved(folder, "MUSIMEGANEslot", "ICE_ITEMslot"));
        Assert.False(GlassCloseUpThere(host));

        host.TapSlot(ITEM.MUSIMEGANE).Step();
        Assert.True(GlassCloseUpThere(host));
        // Focusing the ice takes the focus from the glass, and the close-up goes with it.
        host.TapSlot(ITEM.ICE_ITEM).Step();
        Assert.False(GlassCloseUpThere(host));

        host.TapSlot(ITEM.MUSIMEGANE).TapAll(["arrow", "Element5_2"]);
        Assert.Equal("Element5_2", host.CurrentView());
        // The same change of focus as before, but now from inside the close-up; switching it off
        // would take away the view the player is in.
        host.TapSlot(ITEM.ICE_ITEM).Step();
        Assert.True(GlassCloseUpThere(host));
    }

    [Fact]
    public void A_continued_kigo_group_brings_back_its_close_up_without_going_there()
    {
        using var folder = new StoreFolder();
        var host = Room2(Saved(folder, "Kigo")).Step(10);

        // The solved group swaps the two close-ups, one on and one off, while the player stays at
        // Home3.
        Assert.True(host.Anywhere("Element3_2_3_2").ActiveSelf);
        Assert.False(host.Anywhere("Element3_2_2_1").ActiveSelf);
        Assert.Equal("Home3", host.CurrentView());
        Assert.True(host.Gimmicks().GetAcquisition(GIMMICK.KIGO));
    }

    [Fact]
    public void The_freezer_door_counts_as_open_from_the_first_moment_of_every_start_silently()
    {
        using var folder = new StoreFolder();
        var first = Room2(folder.Open());
        Assert.True(first.Gimmicks().GetAcquisition(GIMMICK.FREEZER_DOOR));
        // Read from a newly opened store, so the flag was already on disk after the first step.
        Assert.Equal(1, folder.Open().GetInt("FREEZER_DOOR"));
        Assert.Empty(first.EffectsHeard());

        var again = Room2(folder.Open());
        Assert.True(again.Gimmicks().GetAcquisition(GIMMICK.FREEZER_DOOR));
    }

    [Theory]
    [InlineData(ITEM.NONE)]
    [InlineData(ITEM.ICE_ITEM)]
    public void The_exit_key_with_another_item_or_none_does_nothing_and_is_silent(ITEM focused)
    {
        using var folder = new StoreFolder();
        // The key lies in the bar in both cases, which shows that owning it is not enough: it must
        // be the focused item.
        var host = Room2(Saved(folder, "KEY_ITEMslot", "ICE_ITEMslot")).Step(60).Play(ToTheExitDoor);
        if (focused != ITEM.NONE)
        {
            host.TapSlot(focused);
        }

        // The walk and the slot tap may have made sounds of their own, and only the tap on the
        // door counts below.
        host.Audio.Clear();
        // Frames(1) is 1 * 60 + 1 = 61 frames, enough for a one-second fade to show its effect if
        // the tap had wrongly begun one.
        host.TapAll(["KeyCollider"]).Step(StoryRun.Frames(1));

        Assert.Equal("Room2", host.Scene());
        Assert.False(host.Get<Game.Story.KeyCollider>("KeyCollider").GetIsClear());
        Assert.Equal(0f, host.Get<Engine.Components.SpriteRenderer>("white").Color.A);
        Assert.Empty(host.EffectsHeard());
    }

    [Theory]
    [InlineData(AdFill.None)]
    [InlineData(AdFill.Fill)]
    public void The_exit_key_leaves_for_the_ending_through_the_white_and_the_interstitial_when_one_has_loaded(AdFill fill)
    {
        using var folder = new StoreFolder();
        var host = Room2(Saved(folder, "KEY_ITEM", "KEY_ITEMslot"), fill).Step(60).Play(ToTheExitDoor);
        // Fetched while the room is still loaded, since its destruction is checked after the scene
        // has changed.
        var banner = host.Get<Game.Ads.Banner>("BannerAd").banner!;

        host.TapSlot(ITEM.KEY_ITEM).TapAll(["KeyCollider"]);
        Assert.Null(host.Runtime.Find("RecurrenceAdShow"));
        host.Step(StoryRun.Frames(1));

        // With an ad loaded, the end of the white opens the ad and the scene waits for its close;
        // without one, the frames above already lead to the ending.
        if (fill == AdFill.Fill)
        {
            Assert.Equal("Room2", host.Scene());
            Assert.NotNull(host.Runtime.Ads.Showing);
            host.CloseAd().Step();
        }

        Assert.Equal("Ending", host.Scene());
        Assert.True(banner.IsDestroyed);
        // Leaving room 2 keeps the bar flags, unlike leaving room 1, which sets them to 0.
        Assert.Equal(1, host.Store.GetInt("KEY_ITEMslot"));
    }

    [Theory]
    [InlineData(false, new ITEM[0])]
    [InlineData(true, new[] { ITEM.ICE_ITEM })]
    public void The_m_key_puts_the_ice_into_the_bar_for_developers_only(bool developerKeys, ITEM[] bar)
    {
        using var folder = new StoreFolder();
        var host = Room2(folder.Open());
        host.Runtime.Application.DeveloperKeys = developerKeys;

        host.PressKey(Key.M);

        Assert.Equal(bar, host.InBar());
    }
}
