using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>The tab that opens the menu panel, with the tap blocker behind it.</summary>
public sealed class MenuTab : MenuControl
{
    [Authored]
    public GameObject? tab;

    [Authored]
    public GameObject? colliderEnable;

    public override void Clicked()
    {
        this.Authored(tab, nameof(tab)).SetActive(true);
        this.Authored(colliderEnable, nameof(colliderEnable)).SetActive(true);
        PlayTapSound();
    }
}
