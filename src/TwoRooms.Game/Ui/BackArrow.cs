/*
 * Passes each tap on to the inherited hintScreen and keeps no state itself.
 */
namespace TwoRooms.Game.Ui;

public sealed class BackArrow : HintArrow
{
    public override void Clicked() => hintScreen.Back();
}
