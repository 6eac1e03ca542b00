using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>
/// The offer's yes: the panel closes and the rewarded ad takes over, with the tap blocker left on
/// until the ad or the hint screen closes. Coming back from the ad must not show an interstitial,
/// so the resume ad is switched off first.
/// </summary>
[NeedsObject("Rewarded Ad", typeof(Reward))]
public sealed class YesText : OfferAnswer
{
    public override void Clicked()
    {
        RestoreAndClosePanel();

        RecurrenceAdShow.SwitchInScene(Runtime, false);

        CloseOffer();
        var reward = this.FindComponent<Reward>("Rewarded Ad");
        if (reward.HasNoAdToOffer())
        {
            reward.ShowHintScreen();
            Runtime.Log.Info("B");
        }
        else
        {
            reward.ShowRewardAd();
            Runtime.Log.Info("A");
        }
    }
}
