namespace TwoRooms.Engine.Ads;

/// <summary>
/// A full-screen ad on the screen. Closing it and granting the reward take effect at once; the
/// ad's events follow in the next frame's ad step.
/// </summary>
public sealed class ShownAd
{
    private readonly AdNetwork network;

    internal ShownAd(AdNetwork network, FullScreenAd ad)
    {
        this.network = network;
        Ad = ad;
    }

    public FullScreenAd Ad { get; }

    public bool IsRewarded => Ad is RewardedAd;

    /// <summary>Closed by the player, or taken off the screen because the ad was destroyed.</summary>
    public bool IsClosed { get; private set; }

    public bool RewardGranted { get; private set; }

    /// <summary>Grants a rewarded ad's reward, once, while it is on the screen.</summary>
    public void GrantReward()
    {
        if (Ad is not RewardedAd rewarded || IsClosed || RewardGranted)
        {
            return;
        }

        RewardGranted = true;
        network.Schedule(rewarded, rewarded.RaiseUserEarnedReward);
    }

    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        TakeOff();
        Ad.State = AdState.Idle;
        network.Schedule(Ad, Ad.RaiseClosed);
    }

    /// <summary>Removes the ad from the screen without an event.</summary>
    internal void TakeOff()
    {
        IsClosed = true;
        network.ShowingEnded(this);
    }
}
