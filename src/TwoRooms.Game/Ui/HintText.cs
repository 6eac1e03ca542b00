using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>The menu's hint entry: it puts the offer (watch an ad for the hints) in place of the panel's entries.</summary>
[NeedsObject("BGMText")]
public sealed class HintText : MenuControl
{
    [Authored]
    public GameObject? rewardText;

    public override void Clicked()
    {
        PlayTapSound();
        this.FindObject("BGMText").SetActive(false);
        this.Authored(rewardText, nameof(rewardText)).SetActive(true);
        GameObject.SetActive(false);
    }
}
