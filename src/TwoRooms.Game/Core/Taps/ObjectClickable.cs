namespace TwoRooms.Game.Core.Taps;

/// <summary>Anything the player can tap. The dispatcher calls the first one on the tapped object.</summary>
public interface ObjectClickable
{
    void Clicked();
}
