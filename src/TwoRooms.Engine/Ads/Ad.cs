namespace TwoRooms.Engine.Ads;

/// <summary>
/// One ad unit of the simulated network: it loads on request and reports the outcome through
/// its events, which the network raises on the main loop, never inside the call that caused them.
/// </summary>
public abstract class Ad
{
    private int loadGeneration;

    private protected Ad(AdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    public event Action? Loaded;

    /// <summary>Raised with the reason when a request does not fill.</summary>
    public event Action<string>? FailedToLoad;

    public string UnitId { get; }

    public AdState State { get; internal set; }

    public bool IsDestroyed => State == AdState.Destroyed;

    private protected AdNetwork Network { get; }

    /// <summary>Requests an ad; a new request replaces one still pending. A destroyed or showing ad ignores it.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is AdState.Destroyed or AdState.Showing)
        {
            return;
        }

        State = AdState.Loading;
        var generation = ++loadGeneration;
        Network.ScheduleLoad(this, filled =>
        {
            if (generation != loadGeneration || State != AdState.Loading)
            {
                return;
            }

            State = filled ? AdState.Loaded : AdState.FailedToLoad;
            if (filled)
            {
                Loaded?.Invoke();
            }
            else
            {
                FailedToLoad?.Invoke("No fill.");
            }
        });
    }

    /// <summary>Releases the ad: pending events are dropped and it can no longer load or show.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        State = AdState.Destroyed;
        Network.Forget(this);
    }
}
