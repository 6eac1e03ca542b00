/*
 * Gives full-screen ads a kind without reward: ShownAd.GrantReward ignores it.
 */
namespace TwoRooms.Engine.Ads;

public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string unitId)
        : base(network, unitId)
    {
    }
}
