/*
 * Checks when the banner, interstitial and rewarded ads load, show and go away, and what the game
 * does when there is none. The ad service answers requests after a delay in frames, so a test
 * either waits for the answer or stops short of it. Pausing and resuming plays the return to the
 * game, which may show an interstitial; ShowInterstitialAd is the call for leaving a scene, and
 * goes on through the handlers in myEvent. The second class repeats the delicate cases in the real
 * scenes.
 */
using TwoRooms.Engine.Ads;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Tests.Story;

namespace TwoRooms.Game.Tests.Menu;

public class AdPlacementTests
{
    [Fact]
    public void The_network_starts_and_the_banner_stands_at_the_top_until_the_room_takes_it_down()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        Assert.Contains("AdMob初期化", host.LogTexts);
        var banner = Assert.Single(host.Runtime.Ads.Banners);
        Assert.Equal((Define.ANDROID_BUNNER_ID, AdSize.Banner, AdPosition.Top, AdState.Loaded), (banner.UnitId, banner.Size, banner.Position, banner.State));

        host.Get<Banner>("BannerAd").DestroyBanner();
        Assert.Empty(host.Runtime.Ads.Banners);
    }

    [Fact]
    public void Coming_back_with_an_interstitial_loaded_shows_it_and_its_close_asks_for_the_next()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        var placement = host.Get<Interstitial>("InterstitialAd");
        var closes = 0;
        placement.myEvent.Add(() => closes++);
        // Kept now because the placement swaps in a new ad object once this one closes.
        var shownAd = placement.interstitial;

        host.Pause().Resume();
        var shown = host.Runtime.Ads.Showing;
        Assert.NotNull(shown);
        Assert.Same(shownAd, shown.Ad);
        Assert.Contains("うんち", host.LogTexts);

        shown.Close();
        host.Step();
        Assert.Equal(1, closes);
        Assert.True(shownAd!.IsDestroyed);
        Assert.NotSame(shownAd, placement.interstitial);
        // An ad object serves one showing: the old one is destroyed and its successor is already
        // being requested. A request under way does not count as failed, so the flag below is
        // false.
        Assert.Equal(AdState.Loading, placement.interstitial!.State);
        Assert.False(placement.GetFiledToLoad());
        Assert.True(host.IsActive("BannerAd"));
    }

    [Fact]
    public void A_leave_that_finds_no_ad_loaded_goes_on_while_a_resume_does_not()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        var placement = host.Get<Interstitial>("InterstitialAd");
        var closes = 0;
        placement.myEvent.Add(() => closes++);
        host.Pause().Resume();
        host.Runtime.Ads.Showing!.Close();
        host.Step();
        Assert.Equal(1, closes);

        // The next ad is still on its way: coming back shows nothing and leaves nothing.
        var mark = host.LogMark();
        host.Pause().Resume();
        // The resume does try to show, finds the ad not ready and only logs it. The handlers do
        // not run, so the count stays 1.
        Assert.Equal(["うんち", "Interstitial Ad not load"], host.LogSince(mark));
        Assert.Equal(1, closes);

        // Leaving the scene now must not wait for a close that never comes.
        placement.ShowInterstitialAd();
        Assert.Null(host.Runtime.Ads.Showing);
        // With nothing to show, the leave runs the handlers within the call itself, from 1 to 2
        // with no close and no frame between.
        Assert.Equal(2, closes);
    }

    [Fact]
    public void A_leave_while_the_resume_ad_is_on_screen_waits_for_its_close()
    {
        var host = MenuRoom.Open().AfterAdsAnswer();
        var placement = host.Get<Interstitial>("InterstitialAd");
        var closes = 0;
        placement.myEvent.Add(() => closes++);
        host.Pause().Resume();

        placement.ShowInterstitialAd();
        // The ad on screen belongs to the resume, yet the leave holds back until it closes. That
        // one close then runs the handler once, not once for each request.
        Assert.Equal(0, closes);
        host.Runtime.Ads.Showing!.Close();
        host.Step();
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Without_fill_nothing_ever_loads_and_coming_back_shows_nothing()
    {
        var host = MenuRoom.Open(AdFill.None).AfterAdsAnswer();
        Assert.Contains("loadInterstitialAd.OnAdFailedToLoad", host.LogTexts);
        Assert.Contains("loadRewardAd.OnAdFailedToLoad", host.LogTexts);
        Assert.True(host.Get<Interstitial>("InterstitialAd").GetFiledToLoad());
        Assert.True(host.Get<Reward>("Rewarded Ad").GetIsFiledToLoad());

        var mark = host.LogMark();
        host.Pause().Resume().Step(60);
        // After a failed load the resume does not even try: neither of the lines logged for an ad
        // still loading appears.
        Assert.Empty(host.LogSince(mark));
        Assert.Null(host.Runtime.Ads.Showing);
    }

    [Fact]
    public void A_rewarded_ad_that_loads_after_the_resume_ad_was_switched_off_changes_nothing_else()
    {
        var host = MenuRoom.Open().Step(MenuRoom.AdDelayFrames - 2);
        // The flag is already true before any answer has come, so true means that no ad has loaded
        // yet as well as that a load failed.
        Assert.True(host.Get<Reward>("Rewarded Ad").GetIsFiledToLoad());
        var recurrence = host.Find("RecurrenceAdShow");
        recurrence.GetComponent<RecurrenceAdShow>()!.isEnable = false;
        // Switched off in both ways, by flag and by object. With the object inactive, the rewarded
        // ad's load must not set the flag again, as it does in the next test where the object
        // stays active.
        recurrence.SetActive(false);

        var mark = host.LogMark();
        // Stopped two frames before the answer, three more carry the host one frame past it.
        host.Step(3);
        Assert.False(host.Get<Reward>("Rewarded Ad").GetIsFiledToLoad());
        Assert.False(recurrence.GetComponent<RecurrenceAdShow>()!.isEnable);
        Assert.Empty(host.LogSince(mark));
        host.Pause().Resume();
        Assert.Null(host.Runtime.Ads.Showing);
    }

    [Fact]
    public void A_rewarded_ad_that_loads_switches_the_resume_ad_back_on()
    {
        var host = MenuRoom.Open();
        // Cleared before the ads answer, so the true value afterwards can only come from the load.
        host.Get<RecurrenceAdShow>("RecurrenceAdShow").isEnable = false;
        host.AfterAdsAnswer();
        Assert.True(host.Get<RecurrenceAdShow>("RecurrenceAdShow").isEnable);
    }
}

public class AdPlacementStoryTests
{
    [Fact]
    public void The_resume_ad_closed_in_an_unfinished_room_leaves_the_player_in_the_room()
    {
        var host = StoryRun.Launch(fill: AdFill.Fill, next: "Room1").Step(60);
        Assert.Equal("Room1", host.Scene());

        host.Pause().Resume();
        Assert.Contains("うんち", host.LogTexts);
        // Closing a resume ad runs the myEvent handlers too, so anything a room hooks there must
        // not move the player on before the room is finished.
        host.CloseAd().Step(10);

        Assert.Equal("Room1", host.Scene());
        Assert.Null(host.Runtime.Ads.Showing);
    }

    [Fact]
    public void The_title_left_before_its_first_ad_has_loaded_goes_straight_on_without_one()
    {
        var host = StoryRun.Launch(fill: AdFill.Fill).Step();
        // A single frame is too short for an answer, so the flag still has its starting value.
        Assert.True(host.Get<Interstitial>("InterstitialAd").GetFiledToLoad());

        host.TapObject("BeginText").StepUntil("Room1", StoryRun.Frames(2f));

        Assert.Equal("Room1", host.Scene());
        // With the flag true the title leaves without trying to show an ad, hence no line about
        // one that is not loaded.
        Assert.DoesNotContain("Interstitial Ad not load", host.LogTexts);
    }
}
