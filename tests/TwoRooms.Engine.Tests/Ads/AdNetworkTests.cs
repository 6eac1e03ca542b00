/*
 * Drives the simulated ad network frame by frame, without a window, and checks when its answers
 * arrive. A test calls Start to build a runtime with the chosen fill, creates ads through Ads and
 * advances time with Step. Watch turns an ad's callbacks into strings stamped with the frame
 * count, so one list proves both order and timing. The presenter just collects shown ads, leaving
 * the test to act as the player who earns the reward or closes the ad.
 */
using TwoRooms.Engine.Ads;

namespace TwoRooms.Engine.Tests.Ads;

public sealed class AdNetworkTests
{
    /// <summary>
    /// At 60 frames a second, 30 steps are half a second and 600 are ten.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly List<string> events = [];
    private readonly RecordingPresenter presenter = new();
    /// <summary>
    /// Set by Start, which has to run before Ads or Step is used.
    /// </summary>
    private Runtime runtime = null!;

    private AdNetwork Ads => runtime.Ads;

    [Theory]
    [InlineData(AdFill.Fill, 30, AdState.Loaded, "loaded")]
    [InlineData(AdFill.None, 30, AdState.FailedToLoad, "failed: No fill.")]
    [InlineData(AdFill.Slow, 600, AdState.Loaded, "loaded")]
    public void A_request_is_answered_in_the_frame_its_delay_runs_out(AdFill fill, int frames, AdState outcome, string raised)
    {
        Start(fill);
        var interstitial = Ads.CreateInterstitial("interstitial");
        var banner = Ads.CreateBanner("banner", AdSize.Banner, AdPosition.Top);
        Watch(interstitial);
        interstitial.Load(new AdRequest());
        banner.Load(new AdRequest());

        // One frame short of the delay, nothing may have been raised and both ads must still be
        // loading.
        Step(frames - 1);
        Assert.Empty(events);
        Assert.Equal(AdState.Loading, interstitial.State);
        Assert.Equal(AdState.Loading, banner.State);

        Step();
        // Frames count from 0, so the 30th step carries the stamp 29 and the 600th carries 599.
        Assert.Equal([$"{raised} @{frames - 1}"], events);
        Assert.Equal(outcome, interstitial.State);
        Assert.Equal(outcome, banner.State);
        Assert.Equal(outcome == AdState.Loaded, interstitial.IsLoaded());
    }

    [Theory]
    [InlineData(AdFill.Fill, true)]
    [InlineData(AdFill.None, false)]
    public void Initialisation_completes_in_the_next_frame(AdFill fill, bool ready)
    {
        Start(fill);
        var statuses = new List<AdInitStatus>();
        Ads.Initialize(statuses.Add);

        // The callback must not run inside Initialize itself; callers can rely on it coming with a
        // later step.
        Assert.Empty(statuses);
        Step();
        Assert.Equal([new AdInitStatus(ready)], statuses);
    }

    [Fact]
    public void An_earned_reward_and_the_close_arrive_in_the_next_frame_in_that_order()
    {
        Start(AdFill.Fill);
        var rewarded = LoadedRewarded();

        rewarded.Show();
        var shown = Assert.Single(presenter.Presented);
        Assert.Same(shown, Ads.Showing);
        Assert.True(shown.IsRewarded);
        // Showing uses the ad up at once, before it is closed.
        Assert.False(rewarded.IsLoaded());
        shown.GrantReward();
        // A second grant must not pay twice: a single reward is expected below.
        shown.GrantReward();
        shown.Close();
        // Closing clears Showing immediately, whereas the events wait for the next step.
        Assert.Null(Ads.Showing);
        Assert.Empty(events);

        Step();
        Assert.Equal(["reward @30", "closed @30"], events);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_earns_nothing()
    {
        Start(AdFill.Fill);
        var rewarded = LoadedRewarded();

        rewarded.Show();
        Ads.Showing!.Close();
        Ads.Showing?.GrantReward();
        // The close arrives in the first step; the second would expose a reward delivered late.
        Step(2);

        Assert.Equal(["closed @30"], events);
    }

    [Fact]
    public void Showing_an_ad_that_is_not_loaded_does_nothing()
    {
        Start(AdFill.None);
        var interstitial = Ads.CreateInterstitial("interstitial");
        Watch(interstitial);
        // Tried before any load, and again below after the load has failed, as neither state may
        // present anything.
        interstitial.Show();
        interstitial.Load(new AdRequest());
        Step(30);

        interstitial.Show();
        Step(60);

        Assert.Empty(presenter.Presented);
        Assert.Null(Ads.Showing);
        Assert.Equal(["failed: No fill. @29"], events);
    }

    [Fact]
    public void Destroying_in_the_close_handler_and_requesting_the_next_ad_loads_it_after_the_delay()
    {
        Start(AdFill.Fill);
        var first = Ads.CreateInterstitial("interstitial");
        InterstitialAd? next = null;
        // The first ad loads in frames 0 to 29 and its close is delivered in frame 30, where this
        // handler requests the next. That request is answered 30 frames later, in frame 60, so
        // after the 30 steps ending with frame 59 it is still loading.
        first.Closed += () =>
        {
            first.Destroy();
            next = Ads.CreateInterstitial("interstitial");
            Watch(next);
            next.Load(new AdRequest());
        };
        first.Load(new AdRequest());
        Step(30);
        first.Show();
        Ads.Showing!.Close();

        Step(30);
        Assert.False(next!.IsLoaded());
        Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal(["loaded @60"], events);
    }

    [Fact]
    public void A_destroyed_ad_raises_nothing_and_a_destroyed_banner_is_no_longer_listed()
    {
        Start(AdFill.Fill);
        var interstitial = Ads.CreateInterstitial("interstitial");
        var banner = Ads.CreateBanner("banner", AdSize.Banner, AdPosition.Top);
        Watch(interstitial);
        interstitial.Load(new AdRequest());
        banner.Load(new AdRequest());
        Assert.Equal([banner], Ads.Banners);

        interstitial.Destroy();
        banner.Destroy();
        // Loading after destruction must not revive the ad; the 60 steps that follow are twice the
        // normal delay.
        interstitial.Load(new AdRequest());
        Step(60);

        Assert.Empty(events);
        Assert.Empty(Ads.Banners);
        Assert.Equal(AdState.Destroyed, interstitial.State);
    }

    private void Start(AdFill fill) =>
        runtime = new Runtime(new RuntimeServices { Ads = new AdSettings { Fill = fill }, AdPresenter = presenter });

    /// <summary>
    /// Watches only after loading, so the "loaded" event stays out of the list and tests see just
    /// what follows. The 30 steps use up frames 0 to 29, which is why later events are stamped 30.
    /// </summary>
    private RewardedAd LoadedRewarded()
    {
        var rewarded = Ads.CreateRewarded("rewarded");
        rewarded.Load(new AdRequest());
        Step(30);
        Assert.True(rewarded.IsLoaded());
        Watch(rewarded);
        rewarded.UserEarnedReward += () => Record("reward");
        return rewarded;
    }

    private void Watch(FullScreenAd ad)
    {
        ad.Loaded += () => Record("loaded");
        ad.FailedToLoad += reason => Record($"failed: {reason}");
        ad.Closed += () => Record("closed");
    }

    private void Record(string name) => events.Add($"{name} @{runtime.Time.FrameCount}");

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(Frame);
        }
    }

    private sealed class RecordingPresenter : IAdPresenter
    {
        public List<ShownAd> Presented { get; } = [];

        public void Present(ShownAd ad) => Presented.Add(ad);
    }
}
