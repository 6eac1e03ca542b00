using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Ads;

/// <summary>Starts the ad network. Nothing waits for it: each placement asks for its own ad when it starts.</summary>
public sealed class GoogleAds : Component
{
    protected override void Start()
    {
        var log = Runtime.Log;

        // The status is not examined: the line is written however the start went.
        Runtime.Ads.Initialize(_ => log.Info("AdMob初期化"));
    }
}
