using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Ads;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>The hint screen's close: the room is usable again and coming back from the background shows interstitials again.</summary>
[NeedsObject("HintScreen")]
[NeedsObject("ColliderEnable")]
public sealed class HintBackCollider : MenuControl
{
    public override void Clicked()
    {
        PlayTapSound();
        Runtime.FindObject("HintScreen").SetActive(false);
        Runtime.FindObject("ColliderEnable").SetActive(false);
        RecurrenceAdShow.SwitchInScene(Runtime, true);
    }
}
