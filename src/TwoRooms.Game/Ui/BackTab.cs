using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>The menu panel's close button.</summary>
public sealed class BackTab : MenuControl
{
    public override void Clicked()
    {
        PlayTapSound();
        Runtime.FindObject("Tab").SetActive(false);
        Runtime.FindObject("ColliderEnable").SetActive(false);
    }
}
