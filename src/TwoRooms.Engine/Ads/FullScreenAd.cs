namespace TwoRooms.Engine.Ads;

/// <summary>An ad that covers the screen when shown, until the player closes it.</summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(AdNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    public event Action? Closed;

    public bool IsLoaded() => State == AdState.Loaded;

    /// <summary>Hands a loaded ad to the presenter. Without a loaded ad, or while another ad is on screen, nothing happens.</summary>
    public void Show()
    {
        if (IsLoaded())
        {
            Network.Present(this);
        }
    }

    internal void RaiseClosed() => Closed?.Invoke();
}
