using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Ui;

/// <summary>
/// A tappable control of the menu or the hint screen: it finds the sound manager when it starts
/// and plays the menu effect on every tap that does something.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
public abstract class MenuControl : Component, ObjectClickable
{
    public SoundManager soundManager = null!;

    protected override void Start() => soundManager = this.FindComponent<SoundManager>("SoundManager");

    public abstract void Clicked();

    protected void PlayTapSound() => soundManager.PlaySE(SE.SE4);
}
