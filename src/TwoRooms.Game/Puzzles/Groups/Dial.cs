using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;
using TwoRooms.Game.Core.Views;

namespace TwoRooms.Game.Puzzles.Groups;

/// <summary>What every cell that steps through a list does alike, managed or not.</summary>
public static class Dial
{
    /// <summary>The entry a tap counter points at among <paramref name="count"/> entries; never negative.</summary>
    public static int Index(int counter, int count) => ((counter % count) + count) % count;

    /// <summary>Switches the cell's renderer, its collider (when there is one) and its view switch off for good.</summary>
    public static void HideForGood(GameObject cell, Component? renderer)
    {
        if (renderer != null)
        {
            renderer.Enabled = false;
        }

        cell.SetColliderEnabled(false);
        if (cell.GetComponent<ObjectSwitch>() is { } objectSwitch)
        {
            objectSwitch.Enabled = false;
        }
    }
}
