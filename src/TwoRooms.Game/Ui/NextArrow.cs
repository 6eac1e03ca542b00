/*
 * A tap moves the hint screen one page on, if one remains.
 */
namespace TwoRooms.Game.Ui;

public sealed class NextArrow : HintArrow
{
    public override void Clicked() => hintScreen.Next();
}
