using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Gimmicks;

// Placeholder with only what the views call; the items work fills it in.
public sealed class Gimmick : Component
{
    public void Active(bool isActive)
    {
    }
}
