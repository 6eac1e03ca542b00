using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>
/// The hint screen's close: the room is usable again and coming back from the background shows
/// interstitials again. After a rewarded ad the tap blocker went down with the ad, so it is
/// lowered only when it is still up.
/// </summary>
[NeedsObject("HintScreen")]
[NeedsObject("ColliderEnable")]
public sealed class HintBackCollider : MenuControl
{
    public override void Clicked()
    {
        PlayTapSound();
        this.FindObject("HintScreen").SetActive(false);
        Runtime.Find("ColliderEnable")?.SetActive(false);
        RecurrenceAdShow.SwitchInScene(Runtime, true);
    }
}
