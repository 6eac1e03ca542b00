using TwoRooms.Engine.Ads;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Persistence;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Tests.Rooms;
using TwoRooms.Walkthroughs;
using static TwoRooms.Walkthroughs.Move;

namespace TwoRooms.Game.Tests.Story;

public class Room1Tests
{
    /// <summary>A store file holding the given flags, as a saved game leaves it.</summary>
    internal static PreferenceStore Saved(StoreFolder folder, params string[] keys)
    {
        var store = folder.Open();
        foreach (var key in keys)
        {
            store.SetInt(key, 1);
        }

        store.Save();
        return folder.Open();
    }

    /// <summary>From the first wall to the door's panel, where the two magatama go.</summary>
    private static readonly Move[] ToTheDoorPanel = [Enter("Element1_1"), Enter("Element1_1_1")];

    /// <summary>Room 1 loaded after the preload, not yet started: the next step is its first.</summary>
    private static HeadlessHost Room1(PreferenceStore store, AdFill fill = AdFill.None) => StoryRun.Launch(store, fill, next: "Room1");

    [Fact]
    public void A_continued_finished_room_goes_on_to_room_2_in_its_first_step_without_fade_ad_or_emptying_the_bar()
    {
        using var folder = new StoreFolder();
        var host = Room1(Saved(folder, "MAGATAMA_BLACK", "MAGATAMA_DOOR", "KUGI_ITEM", "KUGI_ITEMslot"), AdFill.Fill);

        host.Step();

        Assert.Equal("Room2", host.Scene());
        Assert.Null(host.Runtime.Ads.Showing);
        Assert.Equal([ITEM.KUGI_ITEM], host.Step().InBar());
        Assert.Equal(1, folder.Open().GetInt("KUGI_ITEMslot"));
    }

    [Fact]
    public void A_continued_tv_group_neither_steps_out_nor_shows_a_close_up_and_is_awarded_again_silently()
    {
        using var folder = new StoreFolder();
        var host = Room1(Saved(folder, "TV")).Step(10);

        Assert.Equal("Home1", host.CurrentView());
        Assert.True(host.Gimmicks().GetAcquisition(GIMMICK.TEREBI));
        Assert.Empty(host.EffectsHeard());
    }

    /// <summary>
    /// A continued game replays its solved dials and the first view silently; the Bar dial solved by
    /// a tap in the 60th frame step is still silent, in the 61st its award is heard.
    /// </summary>
    [Theory]
    [InlineData(60, 0)]
    [InlineData(61, 1)]
    public void Effects_stay_silent_for_the_first_60_frame_steps(int tapStep, int awardsHeard)
    {
        using var folder = new StoreFolder();
        var host = Room1(Saved(folder, "Sara", "Matigai", "TV")).Step();
        host.Play([TurnRight("Home2"), Enter("Element2_4"), Enter("Element2_4_2"), Dial("Bar", 0, 2), Dial("Bar", 1, 4), Dial("Bar", 2, 1), Dial("Bar", 3, 2)]);
        var main = host.Get<Game.Story.Main>("Main");
        host.Step(tapStep - 1 - main.muteCount);
        Assert.Equal(tapStep - 1, main.muteCount);

        host.Tap(Walk.ScreenPointOfDrawn(host, "Bar", 3));

        Assert.Equal(awardsHeard, host.EffectsHeard().Count(e => e == "SE10"));
        Assert.True(host.Gimmicks().GetAcquisition(GIMMICK.BAR_BOX));
        Assert.DoesNotContain("SE2", host.EffectsHeard());
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "DOMINO" }, true)]
    [InlineData(new[] { "DOMINO", "DominoCollider", "DominoFallDownCollider" }, false)]
    public void The_close_up_of_the_standing_dominoes_is_there_from_the_domino_until_they_fall(string[] saved, bool shown)
    {
        using var folder = new StoreFolder();
        var host = Room1(Saved(folder, saved)).Step(3);
        var closeUp = host.Anywhere("Element2_3_2_1");
        Assert.Equal(shown, closeUp.ActiveSelf);

        // Every frame while the domino stands, not once.
        closeUp.SetActive(false);
        host.Step();
        Assert.Equal(shown, closeUp.ActiveSelf);
    }

    [Theory]
    [InlineData(AdFill.None)]
    [InlineData(AdFill.Fill)]
    public void The_finished_room_is_left_through_the_white_and_the_interstitial_when_one_has_loaded(AdFill fill)
    {
        using var folder = new StoreFolder();
        var host = Room1(Saved(folder, "MAGATAMA_DOOR", "MAGATAMA_BLACK_ITEM", "MAGATAMA_BLACK_ITEMslot", "KUGI_ITEM", "KUGI_ITEMslot"), fill).Step(60);

        var banner = host.Get<Game.Ads.Banner>("BannerAd").banner!;
        host.Play(ToTheDoorPanel).TapSlot(ITEM.MAGATAMA_BLACK_ITEM).TapAll(["magatamaBlackA0"]);
        Assert.Equal(fill == AdFill.Fill, host.LogTexts.Contains("tinntiinn"));
        host.Step(StoryRun.Frames(1));
        Assert.DoesNotContain("Interstitial Ad not load", host.LogTexts);

        if (fill == AdFill.Fill)
        {
            Assert.Equal("Room1", host.Scene());
            Assert.NotNull(host.Runtime.Ads.Showing);
            host.CloseAd().Step();
        }

        Assert.Equal("Room2", host.Scene());
        Assert.Equal(0, host.Store.GetInt("KUGI_ITEMslot"));
        Assert.True(banner.IsDestroyed);
    }

    /// <summary>Also: the close of an ad before the room is finished leaves the room where it is.</summary>
    [Fact]
    public void An_interstitial_that_is_no_longer_loaded_when_the_white_is_up_does_not_keep_the_room()
    {
        using var folder = new StoreFolder();
        var host = Room1(Saved(folder, "MAGATAMA_DOOR", "MAGATAMA_BLACK_ITEM", "MAGATAMA_BLACK_ITEMslot"), AdFill.Slow).Step(610);

        // The ad on coming back from the background takes the loaded one; its reload takes ten seconds.
        host.Pause().Resume().CloseAd().Step(10);
        Assert.Equal("Room1", host.Scene());

        host.Play(ToTheDoorPanel).TapSlot(ITEM.MAGATAMA_BLACK_ITEM).TapAll(["magatamaBlackA0"]).Step(StoryRun.Frames(1));

        Assert.Equal("Room2", host.Scene());
    }
}
