using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Taps;

namespace TwoRooms.Game.Ui;

/// <summary>An arrow of the hint screen; the screen plays the sound when the page turns.</summary>
[NeedsObject("HintScreen", typeof(HintScreen))]
public abstract class HintArrow : Component, ObjectClickable
{
    public HintScreen hintScreen = null!;

    protected override void Start() => hintScreen = this.FindComponent<HintScreen>("HintScreen");

    public abstract void Clicked();
}
