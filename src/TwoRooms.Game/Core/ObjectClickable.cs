namespace TwoRooms.Game.Core;

/// <summary>Anything the player can tap. The dispatcher calls the first one on the tapped object.</summary>
public interface ObjectClickable
{
    void Clicked();
}
