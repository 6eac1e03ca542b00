using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Ui;

/// <summary>The tab that opens the menu panel, with the tap blocker behind it.</summary>
public sealed class MenuTab : MenuControl
{
    public GameObject? tab;
    public GameObject? colliderEnable;

    public override void Clicked()
    {
        Authored(tab, nameof(tab)).SetActive(true);
        Authored(colliderEnable, nameof(colliderEnable)).SetActive(true);
        PlayTapSound();
    }
}
