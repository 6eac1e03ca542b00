namespace TwoRooms.Engine.Ads;

/// <summary>A full-screen ad that can grant the player a reward before it closes.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    public event Action? UserEarnedReward;

    internal void RaiseUserEarnedReward() => UserEarnedReward?.Invoke();
}
