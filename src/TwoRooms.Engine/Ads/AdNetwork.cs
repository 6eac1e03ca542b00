using TwoRooms.Engine.Logging;

namespace TwoRooms.Engine.Ads;

/// <summary>
/// The simulated in-process ad network; it never opens a network connection. Requests fill or fail
/// after the delays of its <see cref="AdSettings"/>, measured in frame time, and every callback is
/// delivered from <see cref="Advance"/>, once per frame on the main loop, in the order it was caused.
/// </summary>
public sealed class AdNetwork(AdSettings settings, IAdPresenter? presenter, FaultBarrier faults)
{
    // Frame deltas summed up may fall a hair short of the delay they should reach.
    private const double DelayTolerance = 1e-6;

    private readonly List<PendingEvent> pending = [];
    private readonly List<BannerView> banners = [];

    public AdSettings Settings { get; } = settings;

    /// <summary>The banners created and not destroyed, in creation order.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The full-screen ad on the screen, if any; a headless test closes it or grants its reward here.</summary>
    public ShownAd? Showing { get; private set; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs in the next ad step.</summary>
    public void Initialize(Action<AdInitStatus> onComplete)
    {
        var status = new AdInitStatus(IsReady: Settings.Fill != AdFill.None);
        pending.Add(new PendingEvent(null, 0, () => onComplete(status)));
    }

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(this, unitId, size, position);
        banners.Add(banner);
        return banner;
    }

    public InterstitialAd CreateInterstitial(string unitId) => new(this, unitId);

    public RewardedAd CreateRewarded(string unitId) => new(this, unitId);

    /// <summary>Some answer or callback is still to be delivered.</summary>
    internal bool HasPending => pending.Count > 0;

    internal void Advance(float deltaTime)
    {
        // Events caused while delivering wait for the next frame.
        var due = pending.ToArray();
        foreach (var e in due)
        {
            e.Elapsed += deltaTime;
            if (e.Elapsed + DelayTolerance < e.Delay)
            {
                continue;
            }

            pending.Remove(e);
            if (e.Source is not { IsDestroyed: true })
            {
                faults.Run(e.Deliver, "ad event");
            }
        }
    }

    /// <summary>Answers a load request after the configured delay: with true when it fills.</summary>
    internal void ScheduleLoad(Ad source, Action<bool> answer)
    {
        var (delay, filled) = Settings.Fill switch
        {
            AdFill.None => (Settings.FillDelay, false),
            AdFill.Slow => (Settings.SlowFillDelay, true),
            _ => (Settings.FillDelay, true),
        };
        pending.Add(new PendingEvent(source, delay, () => answer(filled)));
    }

    /// <summary>Raises an ad's event in the next ad step, unless the ad is destroyed by then.</summary>
    internal void Schedule(Ad source, Action raise) => pending.Add(new PendingEvent(source, 0, raise));

    internal void Present(FullScreenAd ad)
    {
        if (Showing is not null)
        {
            return;
        }

        ad.State = AdState.Showing;
        Showing = new ShownAd(this, ad);
        presenter?.Present(Showing);
    }

    internal void ShowingEnded(ShownAd shown)
    {
        if (Showing == shown)
        {
            Showing = null;
        }
    }

    internal void Forget(Ad ad)
    {
        if (ad is BannerView banner)
        {
            banners.Remove(banner);
        }

        if (Showing?.Ad == ad)
        {
            Showing.TakeOff();
        }
    }

    private sealed class PendingEvent(Ad? source, double delay, Action deliver)
    {
        public Ad? Source { get; } = source;
        public double Delay { get; } = delay;
        public Action Deliver { get; } = deliver;
        public double Elapsed { get; set; }
    }
}
