/*
 * A tap plays the sound, then deactivates both required objects, looked up by name on each tap,
 * not in Start.
 */
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Ui;

/// <summary>The menu panel's close button.</summary>
[NeedsObject("Tab")]
[NeedsObject("ColliderEnable")]
public sealed class BackTab : MenuControl
{
    public override void Clicked()
    {
        PlayTapSound();
        this.FindObject("Tab").SetActive(false);
        this.FindObject("ColliderEnable").SetActive(false);
    }
}
