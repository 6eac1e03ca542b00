using TwoRooms.Engine;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ads;

/// <summary>Shows the scene's interstitial when the app comes back from the background, while enabled.</summary>
[NeedsObject("InterstitialAd", typeof(Interstitial))]
public sealed class RecurrenceAdShow : Component
{
    public bool isEnable = true;

    /// <summary>Switches the scene's resume ad, when it still has one (room 2's key takes it away).</summary>
    public static void SwitchInScene(Runtime runtime, bool enable)
    {
        if (runtime.Find("RecurrenceAdShow")?.GetComponent<RecurrenceAdShow>() is { } recurrence)
        {
            recurrence.isEnable = enable;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !isEnable)
        {
            return;
        }

        var interstitial = this.FindComponent<Interstitial>("InterstitialAd");
        if (!interstitial.isFiledToLoad)
        {
            Runtime.Log.Info("うんち");
            interstitial.ShowResumeAd();
        }
    }
}
