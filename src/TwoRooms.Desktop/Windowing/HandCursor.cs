using Microsoft.Xna.Framework.Input;
using TwoRooms.Engine;
using TwoRooms.Game.Ui;

namespace TwoRooms.Desktop.Windowing;

/// <summary>A hand over what reacts to a tap, the arrow elsewhere, while the player's setting has it on.</summary>
public sealed class HandCursor
{
    private bool showingHand;

    public void Follow(Runtime runtime, bool adOnScreen)
    {
        var hand = !adOnScreen && new PlayerSettings(runtime.Settings).HandCursor && TapAreas.ReactsAtPointer(runtime);
        if (hand != showingHand)
        {
            showingHand = hand;
            Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
        }
    }
}
